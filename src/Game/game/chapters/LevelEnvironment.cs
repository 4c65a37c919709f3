using System.Collections;
using Engine;

/// <summary>A holder that shows one of its environments, named by resource address, as its only child.</summary>
public sealed class LevelEnvironment : Component
{
    public string[] environments = Array.Empty<string>();
    public int environmentId;

    protected override void Start()
    {
        foreach (var child in Transform.Children.ToArray()) GameObject.Destroy(child.GameObject);
        StartRoutine(LoadEnvironment());
    }

    /// <summary>The address is resolved a frame later, as an asynchronous load answers.</summary>
    IEnumerator LoadEnvironment()
    {
        yield return null;
        if (environmentId < 0 || environmentId >= environments.Length)
        {
            Log.Error("Level environment " + environmentId + " is not among the " + environments.Length + " environments of " + GameObject.Name + ".");
            yield break;
        }
        var address = environments[environmentId];
        if (!Templates.Has(address))
        {
            Log.Error("Level environment '" + address + "' does not exist.");
            yield break;
        }
        Templates.Instantiate(address, Transform);
    }
}
