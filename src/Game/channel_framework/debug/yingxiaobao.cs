using Engine;

// The channel edition names this button so.
#pragma warning disable CS8981
/// <summary>The hidden tap series that opens the channel SDK's debug dialog, in test mode only.</summary>
public sealed class yingxiaobao : MultiTap5Button
{
    public const int TapsNeeded = 8;

    protected override void Awake()
    {
        base.Awake();
        RequiredTapCount = TapsNeeded;
        ResetTime = 1f;
    }

    protected override void OnSeriesCompleted()
    {
        // The dialog exposes the channel's debug tools: players never reach it.
        if (!Zr.GameTest.isEnabled)
        {
            Log.Error("营销包 refused: test mode is off");
            return;
        }
        Qn.CoreManager.Instance?.ShowYXDebugDialog();
    }
}
#pragma warning restore CS8981
