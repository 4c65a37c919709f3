namespace Qn;

/// <summary>The answer of a permission request; a status of 0 means granted.</summary>
public class Permission
{
    public int requestCode;
    public int status = -1;
    public List<PermissionItem>? list;

    public override string ToString() => RecordJson.Write(this);
}
