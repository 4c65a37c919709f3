/*
 * Runs a popup with two jobs. Enabling it or finishing a video goes through RefreshUi, which reads
 * the watch count and VIP state from Zr.GameCtrl; the video that fills the count grants VIP in
 * WatchSucc. The carousel works on a scroll value from 0 to 1: Start lays out the page positions,
 * Update finds the nearest page and eases towards it, and a change of page goes through
 * OpenFeaturePannel, which redraws dots and arrow and tells the tabs. IndexFocus is set before
 * that call.
 */
using Engine;
using Qv.Studio.Analytics;

/// <summary>
/// The VIP popup: three videos unlock VIP until local midnight; it shows the watch counter, the
/// time VIP still holds and a carousel of four feature pages with dots and an arrow.
/// </summary>
public partial class VIPPopup : Component
{
    public const string VideoPlacement = "shop_qzvm";
    const int Pages = 4;

    public event Action<int>? onFeaturePannelOpen;
    public List<Image> dots = new();
    public string? dotFilled, dotEmpty;
    public RectTransform? arrow;
    /// <summary>The horizontal scroller of the pages; its horizontal position is the scrollbar value.</summary>
    public ScrollView? scrollbar;
    public float scroll_pos;
    public float[] pos = Array.Empty<float>();
    public float distance;
    public int IndexFocus = -1;
    public float scrollBarValueLastFrame, scrollSpeed;
    public Text? rvTxt, vipTxt;
    public GameObject? RvBtn, getGO;
    public float mygapTime;

    float ScrollValue
    {
        // Without a scroller the last scroll_pos stands in, and writes are dropped.
        get => scrollbar?.NormalizedPosition.X ?? scroll_pos;
        set
        {
            if (scrollbar != null) scrollbar.NormalizedPosition = new System.Numerics.Vector2(value, scrollbar.NormalizedPosition.Y);
        }
    }

    public void Open()
    {
        GameReferences.Instance?.WorldPack3DPreview?.SetVIPSetup(true);
        GameObject.SetActive(true);
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("MenuOpened:VIPPopup");
    }

    public void Close()
    {
        GameReferences.Instance?.WorldPack3DPreview?.SetVIPSetup(false);
        GameObject.SetActive(false);
    }

    public void OnClick_ClosePopup() => Close();

    protected override void OnEnable() => RefreshUi(false);

    protected override void Start()
    {
        pos = new float[Pages];
        distance = 1f / (Pages - 1);
        // With four pages distance is 1/3, so the positions are 0, 1/3, 2/3 and 1.
        for (int i = 0; i < Pages; i++) pos[i] = distance * i;
        if (IndexFocus != 0)
        {
            IndexFocus = 0;
            OpenFeaturePannel(0, false);
        }
        ScrollValue = pos[IndexFocus];
        scroll_pos = ScrollValue;
    }

    public void RefreshUi(bool vip)
    {
        // WatchSucc passes true right after a grant, so the VIP view shows whatever VipIng
        // answers.
        bool isVip = vip || Zr.GameCtrl.inst.VipIng();
        RvBtn?.SetActive(Zr.AD.IsVideoReady(VideoPlacement, null, true) && !isVip);
        if (rvTxt != null) rvTxt.Value = Zr.GameCtrl.inst.FormatWatchedByType(Zr.GameCtrl.GiftType.vipPack);
        getGO?.SetActive(isVip);
        if (vipTxt != null) vipTxt.Value = "生效剩余时间:" + Zr.GameCtrl.inst.ToTommorwStr();
    }

    public void BuyVipByVideo() => Zr.AD.OpenVideo(VideoPlacement, WatchSucc, null, null, null);

    /// <summary>One watched video; the third grants VIP for the rest of the day.</summary>
    public void WatchSucc()
    {
        const Zr.GameCtrl.GiftType vip = Zr.GameCtrl.GiftType.vipPack;
        // The count goes up before the check, so the video that fills it grants VIP in this same
        // call.
        Zr.GameCtrl.inst.SetWatchTimeByType(vip, 1);
        var board = Gizmora.ToyManager.Instance;
        if (Zr.GameCtrl.inst.IsWatchedFullByType(vip))
        {
            Zr.GameCtrl.inst.ReSetWatchTimeByType(vip);
            Zr.GameCtrl.inst.VipDay = Zr.GameCtrl.ConvertDateTimeToUtc_10(Zr.GameCtrl.GetTimeNow());
            PurchaseManager.SendVipItem();
            board?.SaveDataNow(false);
            RefreshUi(true);
            return;
        }
        board?.SaveDataJiange();
        RefreshUi(false);
    }

    public void OpenFeaturePannel(int index, bool snapViewToPannel)
    {
        for (int i = 0; i < dots.Count && i < Pages; i++) dots[i].Sprite = i == index ? dotFilled : dotEmpty;
        if (arrow != null)
        {
            // The arrow moves 100 units a page: index 0 gives -200, 2 gives 0 and 3 gives 100. The
            // cap holds larger indexes at 200.
            float x = index < 0 ? -200f : -200f + 400f * MathF.Min(index * 0.25f, 1f);
            arrow.AnchoredPosition = new System.Numerics.Vector2(x, 5.2f);
        }
        if (snapViewToPannel)
        {
            SetNewIndexFocus(index);
            // pos is empty until Start has run, so an earlier call skips the scroll, and Start
            // then returns to page 0.
            if (IndexFocus >= 0 && IndexFocus < pos.Length) ScrollValue = pos[IndexFocus];
            scroll_pos = ScrollValue;
        }
        onFeaturePannelOpen?.Invoke(index);
    }

    public void SetNewIndexFocus(int n)
    {
        if (n == IndexFocus) return;
        IndexFocus = Math.Clamp(n, 0, Pages - 1);
        // False keeps this nested call from snapping, so it can't come back here and recurse.
        OpenFeaturePannel(IndexFocus, false);
    }

    /// <summary>The page nearest to a scroll value; a half goes to the even page.</summary>
    public int NearestPage(float value)
        => distance <= 0 ? 0 : Math.Clamp((int)Math.Round(value / distance, MidpointRounding.ToEven), 0, Pages);

    protected override void Update()
    {
        if (pos.Length < Pages) return;
        float dt = Clock.DeltaTime;
        float value = ScrollValue;
        scroll_pos = value;
        int nearest = NearestPage(value);
        // While the pointer is held only the focus follows; easing now would pull the scroller
        // against the drag.
        if (Input.PointerHeld) FocusOn(nearest);
        else if (MathF.Abs(scrollSpeed) < 9f * dt)
        {
            FocusOn(nearest);
            // At 1/60 s a fifth of the remaining way is covered, so 0.4 heading for 1/3 becomes
            // about 0.387. The cap stops a long frame, such as 0.1 s giving 1.2, from overshooting
            // the page.
            float fraction = MathF.Min(12f * dt, 1f);
            if (fraction > 0) ScrollValue = value + (pos[IndexFocus] - value) * fraction;
        }
        // Paused (time scale 0) the frame time is 0: the speed keeps its last reading.
        if (dt > 0) scrollSpeed = (ScrollValue - scrollBarValueLastFrame) / dt;
        scrollBarValueLastFrame = ScrollValue;

        mygapTime += dt;
        // Rewrites the remaining time about twice a second rather than each frame.
        if (mygapTime > 0.5f)
        {
            mygapTime = 0;
            if (Zr.GameCtrl.inst.VipIng() && vipTxt != null) vipTxt.Value = "生效剩余时间:" + Zr.GameCtrl.inst.ToTommorwStr();
        }
    }

    void FocusOn(int nearest)
    {
        if (nearest == IndexFocus) return;
        IndexFocus = Math.Clamp(nearest, 0, Pages - 1);
        OpenFeaturePannel(IndexFocus, false);
    }
}
