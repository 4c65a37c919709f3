/*
 * Start either retires the blocker at once, when its key is stored or a video blocker has no video
 * ready, or leaves it standing with its price shown. A press passes the input gate and the fail
 * window in OnPress, then reaches Unlock through a money payment or the video callback. Unlock
 * stores the key and raises onRemoved, on which the tiles that subscribed in
 * GridManager.Tile.ProbeBlocker forget the blocker. The key is the GameObject's name, so blockers
 * with equal names share one unlock.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Orvex;
using Qv.Studio.Analytics;

namespace Gizmora;

/// <summary>
/// Locks an area of the board until it is bought with board money or unlocked by a rewarded
/// video; the unlock is remembered under the blocker's name in the key-value store.
/// </summary>
public class GridBlocker : Component, IPointerHandler
{
    public const string VideoPlacement = "box_qzvm";

    public float price = 50;
    public string objectName = "";
    /// <summary>The label that shows the price.</summary>
    public Shape? priceText;
    public GameObject? confetti;
    public Animator? anim;
    public GameObject? noMoney;
    public Collider? collider;
    public bool unlockedWithRV;
    public CanvasGroup? group;
    public GameObject? ticketButton;
    public event Action? onRemoved;

    public string PlacementName => GameObject.Name + "_Unlocking_RV";
    public bool IsUnlocked => KeyValueStore.HasKey(GameObject.Name);

    protected override void Start()
    {
        // Runs before the key test below, so a key written here retires the blocker in this same
        // call.
        if (ToyManager.Instance?.GridManager is { } grid) KeepUnlockedWhenCovered(grid);
        if (KeyValueStore.HasKey(GameObject.Name) || (unlockedWithRV && !Zr.AD.IsVideoReady(VideoPlacement, null, true)))
        {
            RaiseRemoved();
            GameObject.SetActive(false);
            return;
        }
        if (unlockedWithRV) DefaultAnalytics.SuggestedRewardedAd(PlacementName, AdPlacementType.Default);
        else if (priceText != null) priceText.Label = price.ToString(CultureInfo.InvariantCulture) + "\n<sprite=0>";
    }

    /// <summary>
    /// A video blocker left out at start (no video ready) must not come back over boxes the player
    /// put in its area meanwhile: it then stays unlocked.
    /// </summary>
    bool KeepUnlockedWhenCovered(GridManager grid)
    {
        if (!unlockedWithRV || collider == null || KeyValueStore.HasKey(GameObject.Name)) return false;
        var area = collider.Bounds;
        foreach (var entry in SaveManager.saveContainer.progression.gridData.GridObjectDatas)
        {
            var tile = grid.GetTile(entry.X, entry.Y);
            if (tile == null) continue;
            var c = tile.WorldCenter;
            // Height is ignored and the edges count as inside: with X from 1 to 3, a tile centred
            // at X = 3 is covered.
            if (c.X < area.Min.X || c.X > area.Max.X || c.Z < area.Min.Z || c.Z > area.Max.Z) continue;
            KeyValueStore.SetInt(GameObject.Name, 1);
            return true;
        }
        return false;
    }

    void IPointerHandler.OnPointerDown(PointerEvent e) => OnPress();

    public void OnPress()
    {
        if (PlayAreaInterraction.Instance is { Interraction: false }) return;
        if (FailUIManager.Instance?.IsFailWindowShoing() == true) return;
        if (unlockedWithRV) Zr.AD.OpenVideo(VideoPlacement, UnlockWithRV, null, null, null);
        else TryUnlockWithMoney();
    }

    public void TryUnlockWithMoney()
    {
        var toy = ToyManager.Instance;
        // Having exactly the price is enough: 50 buys a 50 area.
        if (toy != null && toy.Money >= price)
        {
            toy.AddResourceDollar(-price, ResourceFlowType.Sink, "purchase", objectName);
            Unlock();
            return;
        }
        if (noMoney == null) return;
        // Going off and on restarts a notice still showing, and stopping the routines keeps an
        // earlier timer from hiding the new one early.
        noMoney.SetActive(false);
        noMoney.SetActive(true);
        StopAllRoutines();
        StartRoutine(HideNoMoney());
    }

    IEnumerator HideNoMoney()
    {
        yield return Wait.RealSeconds(1f);
        noMoney?.SetActive(false);
    }

    public void UnlockWithRV() => Unlock();

    public void Unlock()
    {
        if (unlockedWithRV && group != null) group.Interactable = false;
        // The object stays active for another second while the effects play, so the collider goes
        // now to stop further presses.
        if (collider != null) collider.Enabled = false;
        confetti?.SetActive(true);
        anim?.SetTrigger("Unlock");
        StartRoutine(SwitchOffAfterASecond());
        KeyValueStore.SetInt(GameObject.Name, 1);
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("Upgrade:UnlockingArea:Unlocked_" + GameObject.Name);
        // Raised at once, not after the effects, so the tiles underneath can take pieces during
        // that second.
        RaiseRemoved();
    }

    IEnumerator SwitchOffAfterASecond()
    {
        yield return Wait.RealSeconds(1f);
        GameObject.SetActive(false);
    }

    void RaiseRemoved()
    {
        var handlers = onRemoved;
        handlers?.Invoke();
    }
}
