using Engine;

/// <summary>The mission panel's video button: always opens "pass_qzvm" and runs its scene event when the video was watched.</summary>
public sealed class MyVideoButtonMission : Component
{
    public event Action? onRewardedVideoAdRewardedCallback;
    public Button? button;
    public GameObject? rvIcon;

    protected override void OnEnable()
    {
        if (button == null) return;
        button.RemoveAllClickListeners();
        button.Clicked += WatchVideo;
    }

    public bool IsVideoReady() => Zr.AD.IsVideoReady(MyVideoButton.Placement, null, true);

    public void WatchVideo() => Zr.AD.OpenVideo(MyVideoButton.Placement, Rewarded, null, null, null);

    void Rewarded()
    {
        var handlers = onRewardedVideoAdRewardedCallback;
        handlers?.Invoke();
    }

    public void SetShowIcon()
    {
        Zr.MyGameTj.VideoShow(MyVideoButton.Placement);
        rvIcon?.SetActive(Zr.GameTest.IsVideoIconShow());
    }
}
