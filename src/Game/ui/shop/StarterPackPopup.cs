using Engine;
using Qv.Studio.Analytics;

/// <summary>The starter-pack offer in front of the 3D pack stage, unlocked by the same two videos as the shop's button.</summary>
public class StarterPackPopup : Component
{
    public const string Placement = "dj_qzvm";
    const Zr.GameCtrl.GiftType Gift = Zr.GameCtrl.GiftType.StarterPack;

    public GameObject? RvBtn;
    public Text? rvTxt;
    public DateTime openedMenuDateTime;
    // The stamp is a date; how long the screen stayed open is measured on the host's real time.
    float _openedAt;

    public void OpenStarterPackPopup(string placement)
    {
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("MenuOpened:StarterPackPopup");
        openedMenuDateTime = WallClock.Now;
        _openedAt = Clock.UnscaledTime;
        var references = GameReferences.Instance;
        references?.WorldPack3DPreview?.SetStarterPackVisuals();
        references?.MenuUIManager?.GameObject.SetActive(false);
        GameObject.SetActive(true);
        references?.CameraController?.SetBool("WorldPack", true);
    }

    protected override void OnEnable() => WatchToUnlock.Refresh(Gift, Placement, RvBtn, rvTxt);

    public void WatchStarterPack() => Zr.AD.OpenVideo(Placement, WatchSucc, null, null, null);

    /// <summary>One video; the second gives the pack (once per save) and closes the popup. The popup does not save.</summary>
    public void WatchSucc()
    {
        if (WatchToUnlock.CountVideo(Gift))
        {
            AddStarterPackRessources();
            ClosePopup();
        }
        if (rvTxt != null) rvTxt.Value = Zr.GameCtrl.inst.FormatWatchedByType(Gift);
    }

    public static bool AddStarterPackRessources() => OfferGrants.StarterPack();

    public void OnClickCloseStarterPackPopup()
    {
        StudioAnalytics.Instance?.TrackDesignEvent("MenuClosed:StarterPackPopup", Clock.UnscaledTime - _openedAt);
        ClosePopup();
    }

    public void ClosePopup()
    {
        if (!GameObject.ActiveInHierarchy) return;
        var references = GameReferences.Instance;
        references?.MenuUIManager?.GameObject.SetActive(true);
        references?.CameraController?.SetBool("WorldPack", false);
        references?.WorldPack3DPreview?.Close();
        GameObject.SetActive(false);
        var recap = references?.MenuUIManager?.BoosterRecapPopupOnboarding;
        if (recap != null && recap.WaitingForClosingStarterPack) recap.StartAnimation();
    }
}
