namespace Qn;

/// <summary>The social service of the desktop build of the SDK; no manager creates it.</summary>
public class SocialPc : SocialBase { }
