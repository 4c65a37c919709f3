using Orvex;

/// <summary>The hard currency: the count lives in the save; displays listen to <see cref="onGemChanged"/>.</summary>
public sealed class GemManager : SceneSingleton<GemManager>
{
    public event Action? onGemChanged;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    protected override void Awake() => InitializeSingleton();

    public void AddGems(int amount, string itemType, string itemID)
    {
        Progression.gems += amount;
        // Every grant is reported, also one of 0.
        Kestrel.TrackResourceEvent(ResourceFlowType.Source, "Gem", Math.Abs(amount), itemType, itemID);
        onGemChanged?.Invoke();
    }

    /// <summary>Spends only what the player holds; false changes nothing.</summary>
    public bool TrySpendGems(int amount, string itemType, string itemID)
    {
        if (Progression.gems < amount) return false;
        Progression.gems -= amount;
        Kestrel.TrackResourceEvent(ResourceFlowType.Sink, "Gem", Math.Abs(amount), itemType, itemID);
        onGemChanged?.Invoke();
        GameReferences.Instance?.DailyMissionEventsManager?.TriggerMissionEvent_OnGemConsumed(amount);
        return true;
    }

    public void OnGemChanged() => onGemChanged?.Invoke();

    /// <summary>Debug panel: no resource event.</summary>
    public void CHEAT_AddGems(int amount)
    {
        Progression.gems += amount;
        onGemChanged?.Invoke();
    }
}
