/*
 * Draws one turret card and handles its click. Init fills the icon, title and rarity from the
 * turret catalogue, then SetAppearance reads the save and shows the card as usable, locked behind
 * VIP, or offered for a video trial. The card is redrawn when it is enabled, when InventoryManager
 * equips into the selected slot, and when a VIPManager or GameManager event names its turret. A
 * click equips an owned turret at once; otherwise it opens a video whose success callback,
 * TryWeaponSucc, starts the trial through TurretManager. turretType must be set before Init.
 */
using Engine;
using Orvex;

/// <summary>One turret card of the turret tab: equip an owned turret, try one not owned after a video, or wait for VIP.</summary>
public sealed class InventoryWeaponButton : Component
{
    public const string TrialPlacement = "add_energy_qzvm";
    static readonly Color White = new(1, 1, 1, 1);
    static readonly Color Black = new(0, 0, 0, 1);

    public TurretType turretType = TurretType.None;
    public Button? button;
    public Image? background;
    public Image? icon;
    public Image? rarityBadge;
    public Image? element;
    public Text? title;
    public GameObject? interogationMark;
    public Rarity rarity;
    public string blackBackground = "CardBlack";
    public string commonBackground = "CardCommon", rareBackground = "CardRare", epicBackground = "CardEpic", legendaryBackground = "CardLegendary";
    public string equipped_commonBackground = "CardCommonEquipped", equipped_rareBackground = "CardRareEquipped",
        equipped_epicBackground = "CardEpicEquipped", equipped_legendaryBackground = "CardLegendaryEquipped";
    public GameObject? TryGo;
    public GameObject? VIPLock;
    public bool VIPWeapon;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    /// <summary>
    /// True once the click handler is attached; it keeps Start from attaching it twice and tells
    /// OnDestroy whether there is one to remove.
    /// </summary>
    bool _wired;

    protected override void Awake()
    {
        // Both events are static and would keep a destroyed card reachable, so OnDestroy must
        // remove exactly the handlers added here.
        VIPManager.onTurretInventoryStatusChanged += VIPManager_OnTurretInventoryStatusChanged;
        GameManager.onTurretInventoryStatusChanged += VIPManager_OnTurretInventoryStatusChanged;
    }

    protected override void Start()
    {
        // The button is set after the card is added, so its click is wired on the first frame.
        if (button == null || _wired) return;
        button.Clicked += OnClick_SelectWeapon;
        _wired = true;
    }

    protected override void OnDestroy()
    {
        VIPManager.onTurretInventoryStatusChanged -= VIPManager_OnTurretInventoryStatusChanged;
        GameManager.onTurretInventoryStatusChanged -= VIPManager_OnTurretInventoryStatusChanged;
        if (button != null && _wired) button.Clicked -= OnClick_SelectWeapon;
    }

    protected override void OnEnable() => SetAppearance();

    void VIPManager_OnTurretInventoryStatusChanged(TurretType type)
    {
        if (type == turretType) SetAppearance();
    }

    public void Init()
    {
        var catalogue = GameReferences.Instance?.turretManager?.TurretsDictionary;
        if (catalogue != null && catalogue.TryGetValue(turretType, out var so))
        {
            if (icon != null) icon.Sprite = so.icon;
            if (title != null) title.Value = so.title;
            if (element != null)
            {
                element.Enabled = !string.IsNullOrEmpty(so.elementIcon);
                if (element.Enabled) element.Sprite = so.elementIcon;
            }
        }
        // A turret without a definition still shows its model's name.
        else if (title != null) title.Value = turretType.model.ToString();
        // Must come before SetAppearance, which picks the badge and background from this field. It
        // replaces whatever rarity was set on the card beforehand.
        rarity = turretType.rarity;
        SetAppearance();
    }

    /// <summary>
    /// Ownership is looked up afresh in the save on each call, so a caller changes the save first
    /// and then redraws. The VIP flag takes the first branch even for a turret not owned, so a VIP
    /// card without active VIP shows the lock and not the trial offer.
    /// </summary>
    public void SetAppearance()
    {
        bool owned = Progression.turretsOwnedDic.ContainsKey(turretType);
        if (owned || VIPWeapon)
        {
            TryGo?.SetActive(false);
            if (icon != null) icon.Color = White;
            interogationMark?.SetActive(false);
            if (!VIPWeapon || SaveManager.saveContainer.iAP.VIPActive)
            {
                VIPLock?.SetActive(false);
                SetTitleEnabled(true);
                // A turret standing in any of the slots counts as equipped, not just one in the
                // selected slot. Its button is switched off, so a click cannot put the same turret
                // into a second slot.
                bool equipped = Array.IndexOf(Progression.turretsEquiped, turretType) >= 0;
                SetInteractable(!equipped);
                SetRarityVisual(equipped, true);
            }
            else
            {
                VIPLock?.SetActive(true);
                SetInteractable(false);
                SetTitleEnabled(false);
                SetRarityVisual(false, true);
            }
            return;
        }

        // Readiness is sampled only here: a video that becomes ready later shows on the card at
        // the next redraw. Until then the icon is a black silhouette under the question mark and
        // the button is off.
        bool ready = Zr.AD.IsVideoReady(TrialPlacement, null, true);
        SetInteractable(ready);
        if (icon != null) icon.Color = ready ? White : Black;
        interogationMark?.SetActive(!ready);
        SetTitleEnabled(false);
        VIPLock?.SetActive(false);
        SetRarityVisual(false, false);
        TryGo?.SetActive(ready);
    }

    public void SetRarityVisual(bool equipped, bool unlocked)
    {
        if (rarityBadge != null) rarityBadge.Sprite = Badge();
        if (background == null) return;
        var sprite = rarity switch
        {
            Rarity.Common => equipped ? equipped_commonBackground : commonBackground,
            Rarity.Rare => equipped ? equipped_rareBackground : rareBackground,
            Rarity.Epic => equipped ? equipped_epicBackground : epicBackground,
            Rarity.Legendary => equipped ? equipped_legendaryBackground : legendaryBackground,
            _ => null,
        };
        // A card not unlocked is black whatever its rarity. For a rarity outside the four, an
        // unlocked card keeps its present background, while the badge sprite is set to null.
        if (!unlocked) background.Sprite = blackBackground;
        else if (sprite != null) background.Sprite = sprite;
    }

    string? Badge()
    {
        var turrets = GameReferences.Instance?.turretManager;
        if (turrets == null) return null;
        return rarity switch
        {
            Rarity.Common => turrets.commonBadge,
            Rarity.Rare => turrets.rareBadge,
            Rarity.Epic => turrets.epicBadge,
            Rarity.Legendary => turrets.legendaryBadge,
            _ => null,
        };
    }

    public void OnClick_SelectWeapon()
    {
        if (Progression.turretsOwnedDic.ContainsKey(turretType))
        {
            // False means the slot's previous turret is not recorded, since a plain equip has no
            // trial to undo. The call also redraws the cards in the manager's list.
            GameReferences.Instance?.InventoryManager?.SetTurretToIndexSelected(turretType, false);
            SfxSystem.PlaySound("weapon_change", 0);
            return;
        }
        Log.Error("打开试用广告");
        Zr.AD.OpenVideo(TrialPlacement, TryWeaponSucc, null, null, null);
    }

    /// <summary>After the trial video: undo a running trial, own this turret at level 60, and put it into the selected slot.</summary>
    public void TryWeaponSucc()
    {
        var turrets = GameReferences.Instance?.turretManager;
        if (turrets == null) return;
        // Goes first because AddTurretByTryWeapon overwrites TryWeaponType, and the earlier trial
        // turret would then stay owned. Passing false keeps the remembered turret and slot in the
        // save.
        turrets.RemoveTurretByWeapon(false);
        turrets.AddTurretByTryWeapon(turretType, false, 0, 0, 0);
        // Equipping happens here and not in the call above, which got equip = false. True records
        // the slot's current turret before it is replaced, so the end of the trial can tell what
        // stood there.
        GameReferences.Instance?.InventoryManager?.SetTurretToIndexSelected(turretType, true);
    }

    void SetInteractable(bool on)
    {
        if (button != null) button.Interactable = on;
    }

    void SetTitleEnabled(bool on)
    {
        if (title != null) title.Enabled = on;
    }
}
