using Engine;

namespace Gizmora;

/// <summary>The board's purchase slots. Least form: the reward-box refresh of a new run; spawning is completed elsewhere.</summary>
public partial class SpawnManager : Component
{
    /// <summary>The reward-box tier goes back to the start box and the reward button refreshes.</summary>
    public void StartWaveRefreshFirstBox() => OnStartWaveRefreshFirstBox();

    partial void OnStartWaveRefreshFirstBox();

    /// <summary>Whether a purchase slot is free; every slot counts as free until the slots are built.</summary>
    public bool HasAvailableSlot() => true;
}
