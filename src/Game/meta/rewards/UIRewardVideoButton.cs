using Engine;

/// <summary>
/// The meta packages' rewarded-video button: a tap asks its video service to show the
/// placement's video; a reward for that placement raises <see cref="onReward"/>, which the
/// scene wires to what the video pays for.
/// </summary>
public sealed class UIRewardVideoButton : Component
{
    public string placement = "";
    public Button? button;
    IRewardedVideoService? _service;

    /// <summary>Raised once for every reward the service grants for this button's placement.</summary>
    public event Action? onReward;

    public IRewardedVideoService? Service
    {
        get => _service;
        set
        {
            if (_service != null) _service.OnRewardedVideoAdRewarded -= OnRewarded;
            _service = value;
            if (_service != null) _service.OnRewardedVideoAdRewarded += OnRewarded;
        }
    }

    protected override void Start()
    {
        if (button != null) button.Clicked += Show;
    }

    protected override void OnDestroy()
    {
        if (button != null) button.Clicked -= Show;
        Service = null;
    }

    /// <summary>Asks for the video; nothing happens without a service or while none is available.</summary>
    public void Show()
    {
        if (_service == null || !_service.IsRewardedVideoAdAvailable) return;
        _service.ShowRewardedVideo(placement);
    }

    void OnRewarded(string rewardedPlacement, int amount, string name)
    {
        if (rewardedPlacement != placement) return;
        onReward?.Invoke();
    }
}
