namespace Qn;

/// <summary>The invitation service of the desktop build of the SDK; no manager creates it.</summary>
public class InvitePc : InviteBase { }
