using System.Collections;
using Engine;
using Orvex;

/// <summary>
/// The main scene's start-up decisions, run once per load: the VIP turret, a leftover weapon
/// trial, slots of turrets no longer owned, and the menu state once the onboarding allows it.
/// </summary>
public sealed class GameManager : SceneSingleton<GameManager>
{
    static GameManager() => ProcessState.Join(typeof(GameManager), () => { onTurretInventoryStatusChanged = null; onTurretEquippedChanged = null; });

    public static readonly TurretType VipTurret = new(Model.VIP, Rarity.Legendary);

    public NewOnboardingManager? newOnboardingManager;
    public CameraRig? cameraRig;
    public CameraBlendSettings? cameraRigBlends;
    public CameraBlendSettings? cameraRigBlendsWithCut;

    public static event Action<TurretType>? onTurretInventoryStatusChanged;
    public static event Action<TurretType, int>? onTurretEquippedChanged;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    /// <summary>
    /// True while the saved onboarding step is below 8. The turret health's attack gate does not
    /// use it: enemy attacks are harmless only below step 7.
    /// </summary>
    public static bool OnboardingScene => Progression.onboardingStep < 8;

    /// <summary>The first pedestal slot holding the type, or -1.</summary>
    public static int TurretEquippedIndex(TurretType type) => Array.IndexOf(Progression.turretsEquiped, type);

    protected override void Awake() => InitializeSingleton();

    protected override void Start()
    {
        if (!IsInstance) return;
        StartUp();
    }

    void StartUp()
    {
        Log.Error("GameManager============>>>>START");
        VipSetTurret();
        GameReferences.Instance?.turretManager?.RemoveTurretByWeaponEnd(true);
        ClearUnownedSlots();

        int step = Progression.onboardingStep;
        newOnboardingManager?.GameObject.SetActive(step < NewOnboardingManager.OnboardingComplete);
        // Before step 3 the onboarding drives the first run itself.
        if (step < 3) return;

        if (cameraRig != null) cameraRig.CustomBlends = cameraRigBlendsWithCut;
        StateTransitionManager.Instance.SetState(StateTransitionManager.States.Menu);
        StartRoutine(RestoreBlendsNextFrame());

        if (step != NewOnboardingManager.WaitForPlayerDeath || newOnboardingManager == null) return;
        newOnboardingManager.AddTokensDuringWaitForPlayerDeathOnboardingStep();
        newOnboardingManager.NextStep(false, false);
    }

    /// <summary>
    /// Records whether VIP is in effect and, when it has ended while the VIP turret is equipped,
    /// puts the first owned turret standing in no slot into its place, or empties the slot.
    /// </summary>
    public void VipSetTurret()
    {
        bool vip = Zr.GameCtrl.inst.VipIng();
        SaveManager.saveContainer.iAP.VIPActive = vip;
        if (vip) return;
        int slot = MoveVipTurretOut(out var replacement);
        if (slot < 0) return;

        onTurretInventoryStatusChanged?.Invoke(VipTurret);
        onTurretInventoryStatusChanged?.Invoke(replacement);
        onTurretEquippedChanged?.Invoke(replacement, slot);
    }

    /// <summary>
    /// Puts the first owned turret standing in no slot where the VIP turret stands, or empties that
    /// slot when there is no spare, so the VIP turret cannot fight on after VIP ended. Returns the
    /// slot, or -1 when the VIP turret stands in none.
    /// </summary>
    internal static int MoveVipTurretOut(out TurretType replacement)
    {
        replacement = TurretType.None;
        int slot = TurretEquippedIndex(VipTurret);
        if (slot < 0) return -1;
        var equipped = Progression.turretsEquiped;
        foreach (var type in Progression.turretsOwnedDic.Keys)
        {
            if (Array.IndexOf(equipped, type) >= 0) continue;
            replacement = type;
            break;
        }
        equipped[slot] = replacement;
        return slot;
    }

    static void ClearUnownedSlots()
    {
        var p = Progression;
        for (int i = 0; i < 3; i++)
            if (!p.turretsOwnedDic.ContainsKey(p.turretsEquiped[i])) p.turretsEquiped[i] = TurretType.None;
    }

    IEnumerator RestoreBlendsNextFrame()
    {
        yield return null;
        if (cameraRig != null) cameraRig.CustomBlends = cameraRigBlends;
    }
}
