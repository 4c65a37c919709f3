using Engine;

/// <summary>A daily-mission row's button that skips the mission by the channel video "pass_qzvm".</summary>
public sealed class MyVideoButton : Component
{
    public const string Placement = "pass_qzvm";

    public Button? button;
    public GameObject? rvIcon;
    /// <summary>Run when the video was watched; the row sets it on every refresh.</summary>
    public Action? myac;

    protected override void OnEnable()
    {
        if (button == null) return;
        button.RemoveAllClickListeners();
        button.Clicked += WatchVideo;
    }

    public void WatchAd(Action callback) => myac = callback;

    public bool IsVideoReady() => Zr.AD.IsVideoReady(Placement, null, true);

    public void WatchVideo()
    {
        if (myac == null)
        {
            Log.Error("myac=null");
            return;
        }
        Zr.AD.OpenVideo(Placement, myac, null, null, null);
    }

    /// <summary>Reports the shown video button and shows its icon when the channel allows it.</summary>
    public void SetShowIcon()
    {
        Zr.MyGameTj.VideoShow(Placement);
        rvIcon?.SetActive(Zr.GameTest.IsVideoIconShow());
    }
}
