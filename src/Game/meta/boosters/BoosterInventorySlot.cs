/*
 * Completes an equip that a BoosterInventoryButton started. While a button waits, the slot bumps;
 * a tap then writes the waiting kind to the saved slot array and brings the slot, the inventory
 * buttons and the in-run button into line with it. equipedBoosterSO mirrors the saved entry for
 * drawing, so code that changes one must change the other.
 */
using Engine;
using Orvex;
using Qv.Studio.Analytics;

/// <summary>One of the two equip slots of the booster tab; a tap receives the booster waiting to be equipped.</summary>
public class BoosterInventorySlot : Component
{
    /// <summary>
    /// Index into the saved slot array and the in-run buttons. It must be 0 or 1: the array is read
    /// with it unchecked, and otherSlotIndex knows two slots only.
    /// </summary>
    public int slotIndex;
    public BoosterInventorySlot? otherSlot;
    public BoosterSO? equipedBoosterSO;
    public Image? icon;
    public GameObject? iconGO;
    public Text? quantity;
    /// <summary>The description text; its parent object is the description panel.</summary>
    public Text? description;
    /// <summary>The looping bump that invites a tap while an equip waits.</summary>
    public Tweener? bump;
    public Animator? message;
    public float bumpScale = 1.08f;

    /// <summary>
    /// Slot 0 gives 1, and slot 1 gives (1 + 1) % 2 = 0.
    /// </summary>
    public int otherSlotIndex => (slotIndex + 1) % 2;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;
    static int Step => Progression.onboardingStep;
    static BoosterManager? Manager => GameReferences.Instance?.BoosterManager;

    protected override void Awake()
    {
        var kind = Progression.boostersEquiped[slotIndex];
        // A saved kind without a definition leaves the field null, and the slot is drawn empty.
        if (kind != BoosterType.None && Manager != null && Manager.BoosterSOs.TryGetValue(kind, out var so)) equipedBoosterSO = so;
        UpdateVisuals();
        // Both events are static, so OnDestroy must remove these handlers or they would still
        // reach a destroyed slot.
        BoosterManager.onBoosterQuantityChanged += OnQuantityChanged;
        BoosterInventoryButton.onBoosterStartEquip += OnStartEquip;
    }

    protected override void OnDestroy()
    {
        BoosterManager.onBoosterQuantityChanged -= OnQuantityChanged;
        BoosterInventoryButton.onBoosterStartEquip -= OnStartEquip;
    }

    void OnQuantityChanged(BoosterType type)
    {
        if (equipedBoosterSO != null && equipedBoosterSO.type == type) UpdateVisuals();
    }

    void OnStartEquip()
    {
        // At the equip step the tutorial only wants slot 0.
        if (slotIndex == 1 && Step == NewOnboardingManager.WaitForOpenBoosterTab) return;
        PlayBump();
    }

    /// <summary>
    /// Draws from equipedBoosterSO rather than the save, so callers set that field first.
    /// </summary>
    public void UpdateVisuals()
    {
        var panel = description?.Transform.Parent?.GameObject;
        if (equipedBoosterSO != null)
        {
            iconGO?.SetActive(true);
            int owned = Progression.boostersOwnedDic.TryGetValue(equipedBoosterSO.type, out var data) ? data.quantity : 0;
            if (quantity != null) { quantity.Enabled = true; quantity.Value = "x" + owned; }
            if (icon != null) icon.Sprite = equipedBoosterSO.icon;
            panel?.SetActive(true);
            if (description != null) description.Value = equipedBoosterSO.description;
        }
        else
        {
            iconGO?.SetActive(false);
            if (quantity != null) quantity.Enabled = false;
            panel?.SetActive(false);
        }
    }

    /// <summary>
    /// With A in slot 0 and B waiting, a tap on slot 0 marks A's button unequipped, stores B in
    /// entry 0, marks B's button equipped in slot 0 and clears the waiting button. If B was in slot
    /// 1, that slot is emptied.
    /// </summary>
    public void OnClick_SelectSlot()
    {
        // Read before the entry is overwritten, since it is needed below to find the button of the
        // displaced booster.
        var kind = Progression.boostersEquiped[slotIndex];
        if (slotIndex == 0 && kind == BoosterType.NukeAll && !NewOnboardingManager.NukeBoosterUnequippable(Step))
        {
            TriggerMessagePopup();
            return;
        }
        var waiting = BoosterInventoryButton.BoosterToEquip;
        // Without a waiting booster a tap changes nothing; it does not unequip.
        if ((slotIndex == 1 && Step == NewOnboardingManager.WaitForOpenBoosterTab) || waiting?.BoosterSO == null) return;

        var buttons = Manager?.BoosterScreen?.boosterButtons;
        if (kind != BoosterType.None && buttons != null)
            foreach (var b in buttons)
                if (b.BoosterSO?.type == kind) { b.SetVisuals_Unequip(); break; }

        var so = waiting.BoosterSO;
        equipedBoosterSO = so;
        // Must precede the in-run SetVisuals below, which takes its kind from this array.
        Progression.boostersEquiped[slotIndex] = so.type;
        UpdateVisuals();
        waiting.SetVisuals_Unselect();
        waiting.SetVisuals_Equip(slotIndex);
        BoosterInventoryButton.CurrentlySelectedBooster = null;
        BoosterInventoryButton.BoosterToEquip = null;

        InRunSlot(slotIndex)?.SetVisuals();
        // One kind never sits in both slots.
        if (Progression.boostersEquiped[otherSlotIndex] == so.type) otherSlot?.Unequip();
        StopBump();
        // The equip start set both slots bumping, so both are stopped whichever was tapped.
        otherSlot?.StopBump();
        if (Step == NewOnboardingManager.WaitForOpenBoosterTab && so.type == BoosterType.NukeAll)
            GameReferences.Instance?.newOnboarding?.askToEquipBoosterClass.OnClick_BoosterSlot1();
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("Booster:" + so.type + ":Equiped");
    }

    static BoosterInGameSlot? InRunSlot(int index)
    {
        var slots = Manager?.BoosterSlots;
        return slots != null && index >= 0 && index < slots.Length ? slots[index] : null;
    }

    /// <summary>
    /// Empties the slot, the saved entry and the in-run button's display, but not the inventory
    /// button, which its caller has to update.
    /// </summary>
    public void Unequip()
    {
        equipedBoosterSO = null;
        Progression.boostersEquiped[slotIndex] = BoosterType.None;
        InRunSlot(slotIndex)?.SetVisuals();
        UpdateVisuals();
    }

    public void TriggerMessagePopup() => message?.SetTrigger("Popup");

    void PlayBump()
    {
        // A bump already running goes on, so a second equip start does not make it jump back.
        if (bump != null && bump.IsActive) return;
        // With the default bumpScale the swell is 0.08: the scale reaches 1.08 halfway through the
        // 0.6 s and is back at 1 at the end, so the loop has no visible seam.
        float swell = bumpScale - 1f;
        var t = Transform;
        bump = Tweens.Value(0f, 1f, 0.6f, p => t.LocalScale = new System.Numerics.Vector3(1f + swell * MathF.Sin(MathF.PI * p)))
            .SetEase(Ease.Linear).SetLoops(-1).SetUnscaled().SetTarget(t);
    }

    /// <summary>
    /// Also fine when no bump runs; the scale is reset because a killed bump stops at whatever size
    /// it had.
    /// </summary>
    public void StopBump()
    {
        bump?.Kill();
        bump = null;
        Transform.LocalScale = System.Numerics.Vector3.One;
    }
}
