using Engine;
using Zr;

/// <summary>Shows a video icon only while its placement is ready and the channel lets video icons show.</summary>
public sealed class MyAdAuditSwitchV : Component
{
    public GameObject? rvIcon;
    public string videoAdName = "";
    public bool isVideoReaay;
    public bool isShowVideoIcon;

    protected override void OnEnable() => SetVideoStatus();

    public void SetVideoStatus()
    {
        isVideoReaay = AD.IsVideoReady(videoAdName, rvIcon?.Transform.Parent?.GameObject, true);
        isShowVideoIcon = GameTest.IsVideoIconShow();
        if (isVideoReaay)
        {
            MyGameTj.VideoShow(videoAdName);
            GameTest.MySetActive(rvIcon, isShowVideoIcon);
        }
        else GameTest.MySetActive(rvIcon, false);
    }
}
