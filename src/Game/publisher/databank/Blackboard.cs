/// <summary>The data assets whose initial values are set when the application starts.</summary>
public sealed class Blackboard
{
    public List<ScriptableData?> dataKeys = new();

    public void Load()
    {
        foreach (var data in dataKeys.ToArray())
            data?.Load();
    }
}
