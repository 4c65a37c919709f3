/// <summary>The tap speed-up of a run. Least form: the flag enemies read; the speed side completes it.</summary>
public partial class SpeedManager : SceneSingleton<SpeedManager>
{
    public bool speedUp;

    protected override void Awake() => InitializeSingleton();
}
