using Engine;

/// <summary>The reward bursts flying to the counters. Least form: bursts are counted; the flying icons are completed elsewhere.</summary>
public class AnimatedCurrencyManager : Component
{
    public static AnimatedCurrencyManager? Instance { get; private set; }

    /// <summary>The bursts asked for, in order (what a test reads).</summary>
    public readonly List<CurrencyType> started = new();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void StartCollectCoinAnimation(RectTransform? origin, CurrencyType currency) => started.Add(currency);
}
