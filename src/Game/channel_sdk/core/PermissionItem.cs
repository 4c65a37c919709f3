namespace Qn;

/// <summary>One permission of a permission answer.</summary>
public class PermissionItem
{
    public string permission = "";
    public int grantResult = -1;
}
