namespace Qn;

/// <summary>The core service of another platform: every operation answers its default.</summary>
public class CoreWeb : CoreBase { }
