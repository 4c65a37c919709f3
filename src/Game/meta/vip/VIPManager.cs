using Engine;
using Orvex;

/// <summary>
/// Applies the VIP flag: on unlock the VIP turret and, once per calendar date, a gift of gems
/// and boosters; on loss the VIP turret leaves its slot for a spare owned turret.
/// </summary>
public class VIPManager : Component
{
    static VIPManager() => ProcessState.Join(typeof(VIPManager), () => { onTurretInventoryStatusChanged = null; onTurretEquippedChanged = null; });

    public const int dailyGems = 15;
    public const int dailyBoosters = 2;
    public static readonly TurretType VipTurret = GameManager.VipTurret;

    public VIPDailyRecapPopup? VIPDailyRecapPopup;
    public VIPPopup? VIPPopup;
    public bool vipActivatedThisSession;

    public static event Action<TurretType>? onTurretInventoryStatusChanged;
    public static event Action<TurretType, int>? onTurretEquippedChanged;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    protected override void Start() => PurchaseManager.onVipSubscriptionsBinded += OnVIPBinded;

    protected override void OnDestroy() => PurchaseManager.onVipSubscriptionsBinded -= OnVIPBinded;

    public static int TurretEquippedIndex(TurretType type) => GameManager.TurretEquippedIndex(type);

    public void OnVIPBinded(bool isSubscribed)
    {
        // A manager of a scene that is gone lets go of the shop's event.
        if (IsDestroyed)
        {
            PurchaseManager.onVipSubscriptionsBinded -= OnVIPBinded;
            return;
        }
        SaveManager.saveContainer.iAP.VIPActive = isSubscribed;
        if (vipActivatedThisSession) return;
        if (isSubscribed) Activate();
        else Lose();
    }

    void Activate()
    {
        vipActivatedThisSession = true;
        GameReferences.Instance?.turretManager?.AddTurret(VipTurret, 0, 0, 0);
        onTurretInventoryStatusChanged?.Invoke(VipTurret);

        var iap = SaveManager.saveContainer.iAP;
        var now = Zr.GameCtrl.GetTimeNow();
        if (iap.lastVIPDailyClaimed.Date == now.Date) return;
        iap.lastVIPDailyClaimed = now;
        GemManager.Instance?.AddGems(dailyGems, "reward", "VIP");
        var boosters = new List<BoosterType>();
        var manager = GameReferences.Instance?.BoosterManager;
        for (int i = 0; i < dailyBoosters; i++)
        {
            var type = BoosterManager.RandomBooster();
            manager?.AddBooster(type, 1);
            boosters.Add(type);
        }
        // During the onboarding the gift is given without its popup.
        if (Progression.onboardingStep > 10) VIPDailyRecapPopup?.Open(boosters, dailyGems);
    }

    /// <summary>The VIP turret stays owned but leaves its slot; with no spare turret the slot is emptied.</summary>
    void Lose()
    {
        int slot = GameManager.MoveVipTurretOut(out var replacement);
        if (slot < 0) return;
        onTurretInventoryStatusChanged?.Invoke(VipTurret);
        onTurretInventoryStatusChanged?.Invoke(replacement);
        onTurretEquippedChanged?.Invoke(replacement, slot);
    }
}
