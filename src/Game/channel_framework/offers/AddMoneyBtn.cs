using System.Globalization;
using System.Numerics;
using Engine;

/// <summary>The watch-for-money button: a video adds board money, then a cooldown; hidden until its video is ready.</summary>
public sealed class AddMoneyBtn : Component
{
    public const string Placement = "upgrade_dj_qzvm";
    public const string CooldownTip = "剩余{0}秒冷却，请稍后尝试";
    const float PollSeconds = 2f;

    public GameObject? addBtn;
    public GameObject? rvImg;
    public bool videoReady;
    public float mytime;
    public float myaddMoney = 1000f;

    protected override void OnEnable()
    {
        videoReady = Zr.AD.IsVideoReady(Placement, GameObject, true);
        SetScale(videoReady);
        if (videoReady) OnReady();
    }

    protected override void Update()
    {
        mytime += Clock.DeltaTime;
        if (mytime < PollSeconds) return;
        mytime = 0;
        // A ready button held back by the tutorial shows once the tutorial allows it.
        if (videoReady) { SetScale(true); return; }
        videoReady = Zr.AD.IsVideoReady(Placement, GameObject, true);
        if (!videoReady) return;
        SetScale(true);
        OnReady();
    }

    void OnReady()
    {
        Zr.MyGameTj.VideoShow(Placement);
        Zr.GameTest.MySetActive(rvImg, Zr.GameTest.IsVideoIconShow());
    }

    void SetScale(bool shown)
    {
        // The board's video buttons wait until the tutorial has taught the board.
        shown &= NewOnboardingManager.BoardVideoButtons(Orvex.SaveManager.saveContainer.progression.onboardingStep);
        if (addBtn != null) addBtn.Transform.LocalScale = shown ? Vector3.One : Vector3.Zero;
    }

    public void OnClickBtn()
    {
        if (Zr.GameCtrl.CanAddMoneyBtn)
        {
            Zr.AD.OpenVideo(Placement, WatchSucc, null, null, null);
            return;
        }
        Zr.MyTipManager.inst.ShowTip(string.Format(CultureInfo.InvariantCulture, CooldownTip, CooldownSeconds(Zr.GameCtrl.inst.myaddMoneyTime)));
    }

    /// <summary>The whole seconds left, at least 1.</summary>
    public static int CooldownSeconds(float remaining)
    {
        int seconds = (int)remaining;
        return seconds == 0 ? 1 : seconds;
    }

    public void WatchSucc()
    {
        var ctrl = Zr.GameCtrl.inst;
        ctrl.myaddMoneyTime = ctrl.initMyAddMoneyTime;
        Zr.GameCtrl.CanAddMoneyBtn = false;
        Gizmora.ToyManager.Instance?.AddResourceDollar(myaddMoney, ResourceFlowType.Source, "gameplay", "myaddMoney");
        Gizmora.UIManager.Instance?.SpawnButton?.Refresh();
        Log.Error("加钱");
    }
}
