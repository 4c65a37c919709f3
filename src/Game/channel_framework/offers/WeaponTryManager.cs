using System.Globalization;
using Engine;

/// <summary>
/// The weapon-trial popup: shows the offered turret with its badge and element, freezes time
/// while open, and grants the trial turret after a rewarded video. The layout alternates by the
/// game control's show/skip cycle: plain with a close button, or a check box.
/// </summary>
public sealed class WeaponTryManager : Zr.SingletonComponent<WeaponTryManager>
{
    public const string Placement = "add_energy_qzvm";

    public GameObject? clobtn;
    public GameObject? tryBtn;
    public GameObject? noTryBtn;
    public GameObject? checkGo;
    public GameObject? checkImg;
    public Image? weaponImg;
    public Image? rarityImg;
    public Image? elementImg;
    public string commonBadge = "", rareBadge = "", epicBadge = "";
    public bool showType_1 = true;
    public float cacheTimeScale;
    public bool sel = true;

    // The popup belongs to the menu's canvas of its scene: marking it would carry that whole canvas across scene loads.
    protected override bool KeepAcrossScenes => false;

    protected override void OnEnable()
    {
        cacheTimeScale = Clock.TimeScale;
        showType_1 = Zr.GameCtrl.inst.ShowWeaponTryType_1();
        clobtn?.SetActive(showType_1);
        checkGo?.SetActive(!showType_1);
        sel = true;
        ShowSelection();
        Zr.MyGameTj.VideoShow(Placement);
        ShowTurret(GameReferences.Instance?.MenuUIManager?.IsTrying);
        Clock.TimeScale = 0;
        Log.Error("WeaponTry timeScale=" + Clock.TimeScale.ToString(CultureInfo.InvariantCulture));
    }

    void ShowTurret(TurretSO? turret)
    {
        if (turret == null) return;
        if (weaponImg != null) weaponImg.Sprite = turret.icon;
        var badge = turret.type.rarity switch
        {
            Rarity.Common => commonBadge,
            Rarity.Rare => rareBadge,
            Rarity.Epic => epicBadge,
            _ => null,
        };
        if (badge != null && rarityImg != null) rarityImg.Sprite = badge;
        if (elementImg == null) return;
        bool hasElement = !string.IsNullOrEmpty(turret.elementIcon);
        elementImg.GameObject.SetActive(hasElement);
        if (hasElement) elementImg.Sprite = turret.elementIcon;
    }

    protected override void OnDisable()
    {
        Clock.TimeScale = cacheTimeScale;
        Log.Error("WeaponTry closed, timeScale=" + cacheTimeScale.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClickCheck()
    {
        sel = !sel;
        ShowSelection();
    }

    void ShowSelection()
    {
        checkImg?.SetActive(sel);
        tryBtn?.SetActive(sel);
        noTryBtn?.SetActive(!sel);
    }

    public void OnClickTry() => Zr.AD.OpenVideo(Placement, OnTrialWatched, null, null, null);

    void OnTrialWatched()
    {
        var references = GameReferences.Instance;
        var turret = references?.MenuUIManager?.IsTrying;
        if (turret != null) references?.turretManager?.AddTurretByTryWeapon(turret.type, true, 0, 0, 0);
        CloseClick();
    }

    public void OnClickNoTry() => CloseClick();

    public void CloseClick() => GameObject.SetActive(false);
}
