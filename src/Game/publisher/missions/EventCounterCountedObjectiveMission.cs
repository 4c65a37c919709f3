/// <summary>
/// A mission that counts the invocations of one event asset. Least form: the reset a new run
/// asks for; counting is completed elsewhere.
/// </summary>
public partial class EventCounterCountedObjectiveMission : IMission
{
    public string Id { get; set; } = "";
    /// <summary>The progress starts again with every new run.</summary>
    public bool _resetOnStartNewRun;
    public int progress;

    public EventCounterCountedObjectiveMission(string id, bool resetOnStartNewRun)
    {
        Id = id;
        _resetOnStartNewRun = resetOnStartNewRun;
    }

    /// <summary>Starts counting again from 0.</summary>
    public virtual void Reset() => progress = 0;
}
