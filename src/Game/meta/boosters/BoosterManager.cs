using Engine;
using Gizmora;
using Orvex;
using Qv.Studio.Analytics;

/// <summary>
/// The boosters: the owned quantities (in the save), the definitions, the two in-run slots, the
/// effects fired from them and the boost values the battle reads.
/// </summary>
public partial class BoosterManager : Component
{
    static BoosterManager() => ProcessState.Join(typeof(BoosterManager), () => onBoosterQuantityChanged = null);

    /// <summary>Raised after every change of an owned quantity.</summary>
    public static event Action<BoosterType>? onBoosterQuantityChanged;

    public List<BoosterSO> boosterSOList = new();
    public Dictionary<BoosterType, BoosterSO> BoosterSOs = new();
    public BoosterInGameSlot?[] BoosterSlots = new BoosterInGameSlot?[2];
    public BoosterScreen? BoosterScreen;

    /// <summary>Damage multiplier of every bullet; 1 at rest.</summary>
    public float BoostDamage = 1f;
    /// <summary>Fire-rate multiplier of every turret; 1 at rest.</summary>
    public float BoostFireRate = 1f;
    /// <summary>Extra bullets per box and production tick; 0 at rest.</summary>
    public int BoostAmmoProduction;

    public float boostDamageValue = 2f;
    public float boostFireRateValue = 1.5f;
    public int boostAmmoProductionValue = 1;

    public Tweener? boostDamageTween, boostFireRateTween, boostAmmoProductionTween;
    public ParticleEffect? FreezeFX, NukeFX, PoisonFX;

    const float NukeDelay = 0.05f;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    public Dictionary<BoosterType, BoosterSaveData> Boosters => Progression.boostersOwnedDic;

    protected override void Awake()
    {
        foreach (var so in boosterSOList) BoosterSOs[so.type] = so;
        BoosterScreen?.Init(boosterSOList);
        foreach (var slot in BoosterSlots) slot?.Init();
    }

    static void RaiseQuantityChanged(BoosterType type)
    {
        var handlers = onBoosterQuantityChanged;
        handlers?.Invoke(type);
    }

    public void AddBooster(BoosterType boosterType, int quantity)
    {
        // None is no booster: nothing to own.
        if (boosterType == BoosterType.None) return;
        if (Boosters.TryGetValue(boosterType, out var data)) data.quantity += quantity;
        else Boosters[boosterType] = new BoosterSaveData { type = boosterType, quantity = quantity, remainingCooldown = 0 };
        RaiseQuantityChanged(boosterType);
    }

    /// <summary>A uniform booster kind, 1 up to the number of kinds exclusive: never None.</summary>
    public static BoosterType RandomBooster() => (BoosterType)Rng.Range(1, Enum.GetNames<BoosterType>().Length);

    /// <summary>The icon of a kind, from its definition.</summary>
    public string BoosterIcon(BoosterType type) => BoosterSOs.TryGetValue(type, out var so) ? so.icon : "";

    /// <summary>Draws that many kinds (never None), one grant each; answers the draws in order.</summary>
    public List<BoosterType> AddRandomBoosters(int quantity)
    {
        var drawn = new List<BoosterType>();
        if (quantity <= 0) return drawn;
        for (int i = 0; i < quantity; i++)
        {
            var kind = RandomBooster();
            drawn.Add(kind);
            AddBooster(kind, 1);
        }
        return drawn;
    }

    /// <summary>Fires one booster of that kind from a slot; answers whether it was used (and consumed).</summary>
    public bool TriggerBooster(BoosterType boosterType, int boosterSlot)
    {
        if (!Boosters.TryGetValue(boosterType, out var data) || data.quantity <= 0) return false;
        var onboarding = GameReferences.Instance?.newOnboarding;
        int step = Progression.onboardingStep;
        // The tutorial moves on with the tap itself, even when the booster is then refused.
        if (boosterType == BoosterType.NukeAll && step == NewOnboardingManager.AskToUseBooster) onboarding?.NextStep(false, false);
        var pool = EnemyPool.Instance;
        if (pool == null || pool.activeEnemies.Count == 0) return false;

        switch (boosterType)
        {
            case BoosterType.FreezeAll: Effect_FreezeAll(); break;
            case BoosterType.PoisonAll: Effect_PoisonAll(); break;
            case BoosterType.NukeAll: Effect_NukeAll(step != NewOnboardingManager.AskToUseBooster); break;
            case BoosterType.BoostDamage: Effect_BoostDamage(); break;
            case BoosterType.BoostFireRate: Effect_BoostFireRate(); break;
            case BoosterType.BoostAmmoProduction: Effect_BoostAmmoProduction(); break;
            case BoosterType.FillBoardBoxes:
                if (!Effect_FillBoardBoxes(boosterSlot)) return false;
                break;
            default: return false;
        }

        data.quantity -= 1;
        data.remainingCooldown = BoosterSOs.TryGetValue(boosterType, out var so) ? so.cooldown : 0f;
        RaiseQuantityChanged(boosterType);
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("Booster:" + boosterType + ":Used");
        GameReferences.Instance?.DailyMissionEventsManager?.TriggerMissionEvent_OnBoosterUsed();
        return true;
    }

    /// <summary>The tutorial reveals the in-run slots.</summary>
    public void ShowBoosterSlots()
    {
        foreach (var slot in BoosterSlots) slot?.SetVisuals();
    }

    /// <summary>The in-game state's exit reaction: timed boosts never carry over into the menu or the next run.</summary>
    public void OnExitState_InGame()
    {
        BoostDamage = 1f;
        GameReferences.Instance?.turretManager?.SetDamageFX(false);
        BoostFireRate = 1f;
        GameReferences.Instance?.turretManager?.SetFireRateFX(false);
        BoostAmmoProduction = 0;
        StopPending(ref boostDamageTween);
        StopPending(ref boostFireRateTween);
        StopPending(ref boostAmmoProductionTween);
        OnBoostsEnded();
    }

    /// <summary>Other parts of the battle may drop their own boost visuals here.</summary>
    partial void OnBoostsEnded();

    static void StopPending(ref Tweener? end)
    {
        end?.Kill(false);
        end = null;
    }

    public void Effect_FreezeAll()
    {
        EnemyPool.Instance?.FreezeAllEnemies();
        FreezeFX?.Play();
    }

    public void Effect_PoisonAll()
    {
        EnemyPool.Instance?.PoisonAllEnemies();
        PoisonFX?.Play();
    }

    /// <summary>The blast shows first; the kills follow a moment later, whatever the game speed.</summary>
    public void Effect_NukeAll(bool giveMoney)
    {
        NukeFX?.Play();
        Tweens.DelayedCall(NukeDelay, () => EnemyPool.Instance?.NukeAllEnemies(giveMoney), unscaled: true);
    }

    public void Effect_BoostDamage()
    {
        BoostDamage = boostDamageValue;
        GameReferences.Instance?.turretManager?.SetDamageFX(true);
        // A second boost of the kind must not be cut short by the first one's pending end.
        StopPending(ref boostDamageTween);
        boostDamageTween = Tweens.DelayedCall(BuffDuration(BoosterType.BoostDamage), End_BoostDamage);
    }

    public void Effect_BoostFireRate()
    {
        BoostFireRate = boostFireRateValue;
        GameReferences.Instance?.turretManager?.SetFireRateFX(true);
        StopPending(ref boostFireRateTween);
        boostFireRateTween = Tweens.DelayedCall(BuffDuration(BoosterType.BoostFireRate), End_BoostFireRate);
    }

    public void Effect_BoostAmmoProduction()
    {
        BoostAmmoProduction = boostAmmoProductionValue;
        StopPending(ref boostAmmoProductionTween);
        boostAmmoProductionTween = Tweens.DelayedCall(BuffDuration(BoosterType.BoostAmmoProduction), End_BoostAmmoProduction);
    }

    /// <summary>Fills the board's free tiles with boxes; refuses (nothing consumed) when the board cannot take them.</summary>
    public bool Effect_FillBoardBoxes(int boosterSlot)
    {
        var grid = ToyManager.Instance?.gridManager;
        if (grid == null) return false;
        if (!grid.OnSlotIsFree())
        {
            if (boosterSlot >= 0 && boosterSlot < BoosterSlots.Length) BoosterSlots[boosterSlot]?.FillBoardWarningMessage();
            return false;
        }
        if (!grid.CanFillBoardWithBoxes()) return false;
        StartRoutine(grid.FillBoardWithBoxes());
        return true;
    }

    public void End_BoostDamage()
    {
        BoostDamage = 1f;
        GameReferences.Instance?.turretManager?.SetDamageFX(false);
        boostDamageTween = null;
    }

    public void End_BoostFireRate()
    {
        BoostFireRate = 1f;
        GameReferences.Instance?.turretManager?.SetFireRateFX(false);
        boostFireRateTween = null;
    }

    public void End_BoostAmmoProduction()
    {
        BoostAmmoProduction = 0;
        boostAmmoProductionTween = null;
    }

    float BuffDuration(BoosterType type) => BoosterSOs.TryGetValue(type, out var so) ? so.buffDuration : 0f;
}
