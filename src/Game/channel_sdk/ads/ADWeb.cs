namespace Qn;

/// <summary>The ad service of another platform; never created in this edition.</summary>
public class ADWeb : ADBase { }
