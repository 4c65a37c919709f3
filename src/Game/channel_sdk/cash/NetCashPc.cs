namespace Qn;

/// <summary>The network cash service of the desktop build of the SDK; no manager creates it.</summary>
public class NetCashPc : NetCashBase { }
