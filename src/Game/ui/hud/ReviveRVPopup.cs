using Engine;

/// <summary>
/// The revive offer when every turret is down. Least form: no offer can be made, so the run
/// fails at once; the HUD side completes it with the video offer.
/// </summary>
public partial class ReviveRVPopup : Component
{
    public static bool IsOpen { get; private set; }

    public static void Open()
    {
        IsOpen = false;
        FailRun();
    }

    /// <summary>The player gives up: the run is reported, the waves reset and the result state asked for.</summary>
    static void FailRun()
    {
        var generator = GameReferences.Instance?.enemyGenerator;
        if (generator == null) return;
        generator.GameTj();
        generator.ResetWaveInfo(false);
        StateTransitionManager.Instance?.SetState(StateTransitionManager.States.Fail);
    }
}
