namespace Qn;

/// <summary>Kept for the SDK's other platforms; it does nothing here.</summary>
public sealed class AssemblyCreate
{
    public AssemblyCreate() { }
}
