namespace Qn;

/// <summary>The red-packet group service of the desktop build of the SDK; no manager creates it.</summary>
public class HbGroupPc : HbGroupBase { }
