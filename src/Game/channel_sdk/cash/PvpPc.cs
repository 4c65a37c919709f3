namespace Qn;

/// <summary>The match service of the desktop build of the SDK; no manager creates it.</summary>
public class PvpPc : PvpBase { }
