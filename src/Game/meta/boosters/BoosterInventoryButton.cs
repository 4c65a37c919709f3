/*
 * Carries out the first half of equipping a booster and the whole of unequipping it. A tap selects
 * the button and opens its drop-down; the equip button then stores this button in BoosterToEquip
 * and raises onBoosterStartEquip, and the tap on a BoosterInventorySlot finishes the job and calls
 * back into SetVisuals_Equip. The static fields are shared by the buttons, so one selection and
 * one waiting button exist at a time. Init has to bind a definition before the button is used.
 */
using System.Numerics;
using Engine;
using Orvex;

/// <summary>
/// One booster kind on the booster tab: icon, owned quantity and description; a tap slides out
/// its drop-down with the equip ("装备") or unequip ("卸下") button.
/// </summary>
public class BoosterInventoryButton : Component
{
    /// <summary>
    /// The callback given to ProcessState empties the static members, so neither a button nor a
    /// subscriber is carried past it.
    /// </summary>
    static BoosterInventoryButton() => ProcessState.Join(typeof(BoosterInventoryButton), () => { CurrentlySelectedBooster = null; BoosterToEquip = null; onBoosterStartEquip = null; });

    public const string EquipLabel = "装备", UnequipLabel = "卸下";
    const float SlideSeconds = 0.3f;

    /// <summary>An equip was started: the slots bump.</summary>
    public static event Action? onBoosterStartEquip;
    /// <summary>
    /// Lets a newly tapped button close the drop-down of the one tapped before.
    /// </summary>
    public static BoosterInventoryButton? CurrentlySelectedBooster;
    /// <summary>The button waiting for a slot tap.</summary>
    public static BoosterInventoryButton? BoosterToEquip;

    public BoosterSO? BoosterSO;
    public Image? background;
    public Image? icon;
    public Text? quantity;
    public Text? description;
    public GameObject? glow;
    public Image? equipImage;
    public string equipSprite = "", unequipSprite = "";
    /// <summary>Colours of the equip face when the sprites have no picture.</summary>
    public Color equipColor = new(0.30f, 0.76f, 0.35f), unequipColor = new(0.91f, 0.32f, 0.24f);
    public Text? equipText;
    public RectTransform? dropDownTransform;
    public Button? equipButton;
    /// <summary>
    /// Decides what a tap on the equip button does: unequip when true, start an equip when false.
    /// </summary>
    public bool CurrentlyEquipped;
    /// <summary>
    /// Only meaningful while CurrentlyEquipped is true; SetVisuals_Unequip leaves the old index in
    /// place.
    /// </summary>
    public int SlotEquipped = -1;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;
    static int Step => Progression.onboardingStep;
    BoosterType Kind => BoosterSO?.type ?? BoosterType.None;

    protected override void OnDestroy()
    {
        BoosterManager.onBoosterQuantityChanged -= BoosterManager_OnBoosterAdded;
        // Cleared only when they point here, so destroying one button does not drop another's
        // selection or waiting equip.
        if (CurrentlySelectedBooster == this) CurrentlySelectedBooster = null;
        if (BoosterToEquip == this) BoosterToEquip = null;
    }

    /// <summary>The window's y axis points down: a collapsed drop-down is tucked up behind the button, its own height above its open place.</summary>
    float CollapsedY => -(dropDownTransform?.SizeDelta.Y ?? 0f);

    /// <summary>
    /// A kind without a save record counts as 0, and no record is created.
    /// </summary>
    static int Owned(BoosterType type)
        => Progression.boostersOwnedDic.TryGetValue(type, out var data) ? data.quantity : 0;

    public void Init(BoosterSO so)
    {
        // Placed directly, without a slide. A drop-down 80 high starts at y -80 and opens to 0.
        if (dropDownTransform != null) dropDownTransform.AnchoredPosition = new Vector2(0, CollapsedY);
        // Removing first keeps a single subscription when Init runs again; removing an absent
        // handler does nothing.
        BoosterManager.onBoosterQuantityChanged -= BoosterManager_OnBoosterAdded;
        BoosterManager.onBoosterQuantityChanged += BoosterManager_OnBoosterAdded;
        BoosterSO = so;
        if (icon != null) icon.Sprite = so.icon;
        if (quantity != null) quantity.Value = "x" + Owned(so.type);
        if (description != null) description.Value = so.description;
        var equipped = Progression.boostersEquiped;
        if (equipped[0] == so.type) SetVisuals_Equip(0);
        else if (equipped[1] == so.type) SetVisuals_Equip(1);
        else SetVisuals_Unequip();
        // The drop-down starts collapsed; SetVisuals_Select enables its button.
        if (equipButton != null) equipButton.Interactable = false;

        // Steps before the equip step count too, so the tutorial already holds its targets when
        // that step arrives.
        if (Step <= NewOnboardingManager.WaitForOpenBoosterTab && so.type == BoosterType.NukeAll
            && GameReferences.Instance?.newOnboarding is { } onboarding)
        {
            var step = onboarding.askToEquipBoosterClass;
            step.buttonsToHighlight = new List<GameObject> { GameObject };
            step.NukeIcon = icon?.Transform;
            step.EquipButton = equipButton?.Transform;
        }
    }

    void BoosterManager_OnBoosterAdded(BoosterType type)
    {
        if (type != Kind || quantity == null) return;
        quantity.Value = "x" + Owned(type);
    }

    /// <summary>
    /// Changes the look and the two equip fields only; writing the saved slot array is up to the
    /// caller.
    /// </summary>
    public void SetVisuals_Equip(int slotEquipped)
    {
        glow?.SetActive(true);
        SetEquipFace(unequipSprite, unequipColor);
        if (equipText != null) equipText.Value = UnequipLabel;
        CurrentlyEquipped = true;
        SlotEquipped = slotEquipped;
    }

    public void SetVisuals_Unequip()
    {
        glow?.SetActive(false);
        SetEquipFace(equipSprite, equipColor);
        if (equipText != null) equipText.Value = EquipLabel;
        CurrentlyEquipped = false;
    }

    void SetEquipFace(string sprite, Color color)
    {
        if (equipImage == null) return;
        equipImage.Sprite = sprite;
        equipImage.Color = color;
    }

    public void SetVisuals_Select()
    {
        Slide(0f, Ease.OutBack);
        if (equipButton != null) equipButton.Interactable = true;
    }

    public void SetVisuals_Unselect()
    {
        Slide(CollapsedY, Ease.InBack);
        // Disabled at once, so the button takes no tap while it slides away.
        if (equipButton != null) equipButton.Interactable = false;
    }

    void Slide(float y, Ease ease)
    {
        if (dropDownTransform == null) return;
        // Ends a slide still under way, so that opening and closing in quick succession do not
        // pull the drop-down two ways.
        Tweens.Kill(dropDownTransform);
        dropDownTransform.TweenAnchoredPosition(new Vector2(0, y), SlideSeconds).SetEase(ease);
    }

    public void OnClick_SelectBooster()
    {
        // With none owned the drop-down still opens for its description, but offers no equip
        // button.
        equipButton?.GameObject.SetActive(Owned(Kind) > 0);
        // Unselecting has to come before selecting. When the selected button is tapped again, both
        // calls hit this button, and the later one leaves it open and enabled.
        CurrentlySelectedBooster?.SetVisuals_Unselect();
        SetVisuals_Select();
        CurrentlySelectedBooster = this;
        if (Step == NewOnboardingManager.WaitForOpenBoosterTab && Kind == BoosterType.NukeAll)
            GameReferences.Instance?.newOnboarding?.askToEquipBoosterClass.OnClick_NukeIcon();
    }

    public void OnClick_EquipBooster()
    {
        var slots = GameReferences.Instance?.BoosterManager?.BoosterScreen?.boosterInventorySlots;
        if (CurrentlyEquipped)
        {
            var slot = slots != null && SlotEquipped >= 0 && SlotEquipped < slots.Length ? slots[SlotEquipped] : null;
            // The tutorial's nuke stays in its slot until the tutorial run is over.
            if (!NewOnboardingManager.NukeBoosterUnequippable(Step) && Kind == BoosterType.NukeAll)
            {
                slot?.TriggerMessagePopup();
                return;
            }
            // Unequip on the slot clears the saved entry and redraws the slot and the in-run
            // button. Without a slot object only the saved entry is cleared.
            if (slot != null) slot.Unequip();
            else if (SlotEquipped >= 0 && SlotEquipped < Progression.boostersEquiped.Length) Progression.boostersEquiped[SlotEquipped] = BoosterType.None;
            // The slot does not touch this button, so its own look is updated here.
            SetVisuals_Unequip();
            SetVisuals_Unselect();
            return;
        }
        // Nothing is equipped yet: the choice waits here until a slot is tapped. It is set before
        // the event so that handlers can already read it.
        BoosterToEquip = this;
        var handlers = onBoosterStartEquip;
        handlers?.Invoke();
        if (Step == NewOnboardingManager.WaitForOpenBoosterTab && Kind == BoosterType.NukeAll)
            GameReferences.Instance?.newOnboarding?.askToEquipBoosterClass.OnClick_EquipNuke();
    }
}
