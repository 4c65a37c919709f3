namespace Qn;

/// <summary>The cash service of the desktop build of the SDK; no manager creates it.</summary>
public class CashPc : CashBase { }
