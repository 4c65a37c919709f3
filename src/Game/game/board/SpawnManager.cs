using Engine;

namespace Gizmora;

/// <summary>The board's purchase slots. Least form: the reward-box refresh of a new run and the slot queries; spawning is completed elsewhere.</summary>
public partial class SpawnManager : Component
{
    /// <summary>The reward-box tier goes back to the start box and the reward button refreshes.</summary>
    public void StartWaveRefreshFirstBox() => OnStartWaveRefreshFirstBox();

    partial void OnStartWaveRefreshFirstBox();

    /// <summary>The first purchase slot without a box, or none. Least form: no slots yet.</summary>
    public Slot? GetAvailableSlot() => null;

    /// <summary>Puts a box of the type and tier into the slot; nothing without a slot. Least form: places nothing.</summary>
    public void SpawnObjectByTier(Type type, int tier, Slot? slotToSpawn, int rotation) { }
}
