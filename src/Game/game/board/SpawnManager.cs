/*
 * Creates pieces from a catalogue of templates grouped by type and tier, and places them in
 * holding slots or on board tiles. SpawnObjectByTier and SpawnObjectOnClick fill a slot through
 * SpawnInto, while SpawnOnGrid places a piece on a tile directly. All three register button boxes
 * with ammoBoxManager and end by raising ObjectSpawned, which SpawnButton uses to refresh itself.
 * Tiers for purchases and rewards are derived from the saved progression.
 */
using Engine;
using Orvex;
using Orvex.Haptic;

namespace Gizmora;

/// <summary>The holding slots and the box catalogue: puts new boxes into slots or onto tiles.</summary>
public partial class SpawnManager : Component
{
    /// <summary>
    /// Indexed by reward tier; its length also caps RVBoxIndex.
    /// </summary>
    public GameObject[] rewardedButtons = Array.Empty<GameObject>();
    public List<GridObjectList> gridObjects = new();
    public event Action? ObjectSpawned;
    public List<Slot> Slots = new();

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    protected override void Awake() => Slots = GetComponentsInChildren<Slot>(true);

    public bool HasAvailableSlot() => GetAvailableSlot() != null;

    public Slot? GetAvailableSlot()
    {
        foreach (var slot in Slots) if (slot.IsAvailable) return slot;
        return null;
    }

    public List<GameObject>? GetGridObjectsByType(Type type)
    {
        foreach (var entry in gridObjects) if (entry.type == type) return entry.gridObjects;
        return null;
    }

    public List<GameObject>? GetRandomGridObjects()
    {
        float total = 0;
        foreach (var entry in gridObjects) total += entry.spawnPercentage;
        foreach (var entry in gridObjects)
        {
            // Draws afresh for each entry against the weight still left. With weights 50, 30 and
            // 20, the first wins half the time; otherwise the second wins 30 out of the remaining
            // 50, which is 30 percent overall.
            float r = Rng.Range(0f, total);
            if (r < entry.spawnPercentage) return entry.gridObjects;
            total -= entry.spawnPercentage;
        }
        return null;
    }

    /// <summary>
    /// Chapter 1 gives tier 0, and chapter 2 or later gives tier 1.
    /// </summary>
    public int StartBoxIndex => Math.Clamp(Progression.currentChapterNumber - 1, 0, 1);

    /// <summary>
    /// The inner Max keeps the upper bound at 0 when there are no buttons, since Math.Clamp throws
    /// if its maximum is below its minimum.
    /// </summary>
    public int RVBoxIndex => Math.Clamp(Progression.currentMaxTier + DVR.RV_AMMO_BOX_TIER, 0, Math.Max(0, rewardedButtons.Length - 1));

    public void RefreshRewardObject()
    {
        int index = RVBoxIndex;
        for (int i = 0; i < rewardedButtons.Length; i++) rewardedButtons[i]?.SetActive(i == index);
        // The ammunition refill offer grants this tier too.
        Zr.GameCtrl.CurBulletIdx = index;
    }

    public void StartWaveRefreshFirstBox()
    {
        Progression.currentMaxTier = StartBoxIndex;
        RefreshRewardObject();
    }

    /// <summary>
    /// The first catalogue entry sets the tier count: with four templates, tier 3 is the last. An
    /// empty catalogue counts as maxed.
    /// </summary>
    public bool IsMaxTier(int tier) => gridObjects.Count == 0 || tier + 1 >= gridObjects[0].gridObjects.Count;

    public void ResetSlotsShadow()
    {
        foreach (var slot in Slots) slot.SetShadow(-1, 0);
    }

    public void ClearSlots()
    {
        foreach (var slot in Slots)
            if (slot.CurrentObject is { } piece) TarvoPool.Release(piece.GameObject);
    }

    public void FlashAllSlots()
    {
        foreach (var slot in Slots) slot.Flash();
    }

    public void SpawnObjectByTier(Type type, int tier, Slot? slotToSpawn, int rotation)
    {
        var list = GetGridObjectsByType(type);
        // Unknown types, tiers outside the list and a null slot end the call quietly, so callers
        // can pass GetAvailableSlot's result unchecked.
        if (list == null || tier < 0 || tier >= list.Count || slotToSpawn == null) return;
        var piece = SpawnInto(list[tier], slotToSpawn);
        if (piece == null) return;
        if (piece is ButtonObject box) GameReferences.Instance?.ammoBoxManager?.Add(box);
        piece.RotateTo(rotation);
        // The slot's record took the piece's rotation before the turn; it keeps the turn, or the next save loses it.
        slotToSpawn.Data.rotation = piece.Rotation;
        piece.SetScale(piece.scaleInSlot, false);
        // Raised last, so listeners see the slot filled and its rotation recorded.
        RaiseSpawned();
    }

    /// <summary>The purchase from the buy button: a box of the run's starting tier into the first free slot.</summary>
    public void SpawnObjectOnClick()
    {
        // A missing PlayAreaInterraction does not block buying; only an existing one that is
        // switched off does.
        if (PlayAreaInterraction.Instance is { Interraction: false }) return;
        var slot = GetAvailableSlot();
        if (slot == null) return;
        var list = GetRandomGridObjects();
        int tier = StartBoxIndex;
        // StartBoxIndex is at least 0, so only the upper bound needs checking.
        if (list == null || tier >= list.Count) return;
        var piece = SpawnInto(list[tier], slot);
        if (piece == null) return;
        // A bought box starts unturned, whatever the pooled copy last showed.
        piece.RotateTo(0);
        piece.SetScale(piece.scaleInSlot, false);
        if (piece is ButtonObject box) GameReferences.Instance?.ammoBoxManager?.Add(box);
        CheckOnboardingAskToBuySecondBoxStep();
        // Runs before RaiseSpawned so that SpawnButton.Refresh reads the money and price as they
        // stand after the purchase.
        ToyManager.Instance?.BuyNextObject();
        RaiseSpawned();
        HapticManager.CallHaptic_MoveBox();
    }

    public void SpawnOnGrid(Type type, int tier, GridManager.Tile tile, int rotation)
    {
        var list = GetGridObjectsByType(type);
        if (list == null || tier < 0 || tier >= list.Count) return;
        var go = TarvoPool.Spawn(list[tier], tile.WorldCenter, System.Numerics.Quaternion.Identity, tile.Transform);
        if (go?.GetComponent<GridObject>() is not { } piece) return;
        // The tile and rotation are handed to the piece itself, so no slot or slot record is
        // involved here.
        piece.InitializeOnGrid(tile, rotation);
        if (piece is ButtonObject box) GameReferences.Instance?.ammoBoxManager?.Add(box);
        RaiseSpawned();
    }

    GridObject? SpawnInto(GameObject template, Slot slot)
    {
        var go = TarvoPool.Spawn(template, slot.Transform.Position, System.Numerics.Quaternion.Identity, slot.Transform);
        if (go?.GetComponent<GridObject>() is not { } piece) return null;
        // Assigned before callers turn the piece, which is why SpawnObjectByTier writes the
        // rotation to the record again.
        piece.CurrentSlot = slot;
        piece.State = State.Slot;
        return piece;
    }

    void RaiseSpawned()
    {
        var handlers = ObjectSpawned;
        handlers?.Invoke();
    }

    public void CheckOnboardingAskToBuySecondBoxStep()
    {
        // Makes the call harmless at other onboarding steps, so both slot purchases and rewards
        // can call it freely.
        if (Progression.onboardingStep != NewOnboardingManager.AskToBuySecondBox) return;
        var onboarding = GameReferences.Instance?.newOnboarding;
        if (!Alive(onboarding)) return;
        onboarding!.NextStep(false, false);
        var boxes = GameReferences.Instance?.ammoBoxManager?.GeneratedAmmoBoxes;
        if (boxes == null) return;
        // An existing tier 1 box advances the onboarding one step further; the break keeps several
        // such boxes from advancing it more than once.
        foreach (var box in boxes)
            if (box.Tier == 1) { onboarding.NextStep(false, false); break; }
    }
}
