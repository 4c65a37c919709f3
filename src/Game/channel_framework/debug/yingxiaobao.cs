using Engine;

// The channel edition names this button so.
#pragma warning disable CS8981
/// <summary>The hidden tap series that opens the channel SDK's debug dialog.</summary>
public sealed class yingxiaobao : MultiTap5Button
{
    public const int TapsNeeded = 8;

    protected override void Awake()
    {
        base.Awake();
        RequiredTapCount = TapsNeeded;
        ResetTime = 1f;
    }

    protected override void OnSeriesCompleted() => Qn.CoreManager.Instance?.ShowYXDebugDialog();
}
#pragma warning restore CS8981
