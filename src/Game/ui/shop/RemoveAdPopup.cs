using Engine;
using Qv.Studio.Analytics;

/// <summary>The remove-ads offer the publisher-side ad manager proposes; it pauses the game while it is open and only closes in this edition.</summary>
public class RemoveAdPopup : Component
{
    public DateTime openedMenuDateTime;
    // The stamp is a date; how long the screen stayed open is measured on the host's real time.
    float _openedAt;

    public void Init() { }

    public void OnClickOpenRemoveAdPopup(string placement)
    {
        GameReferences.Instance?.speedManager?.Pause();
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("MenuOpened:RemoveAdPopup");
        openedMenuDateTime = WallClock.Now;
        _openedAt = Clock.UnscaledTime;
        GameObject.SetActive(true);
    }

    public void OnClickCloseRemoveAdPopup()
    {
        StudioAnalytics.Instance?.TrackDesignEvent("MenuClosed:RemoveAdPopup", Clock.UnscaledTime - _openedAt);
        if (PurchaseManager.Instance is { } purchases) purchases.CloseAllRemoveAdPopups();
        else ClosePopup();
    }

    public void ClosePopup()
    {
        GameReferences.Instance?.speedManager?.UnPause();
        GameObject.SetActive(false);
    }
}
