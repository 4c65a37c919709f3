/*
 * Presents the reward of a won world over the stopped board, then hands over to the end-of-run
 * screen. Open blocks play input and schedules Unlock, which makes the continue button usable.
 * SetTurretVisuals and SetImageTokenTresor fill the same image and title, so the last one called
 * decides what is seen. The continue button undoes the input block and opens the result screen as
 * a win.
 */
using Engine;
using Gizmora;

/// <summary>The popup that shows what the end-of-world chest gave and leads on to the result screen.</summary>
public sealed class ChestRecap : Component
{
    /// <summary>Real seconds before the continue button accepts a tap.</summary>
    public const float ContinueLockSeconds = 3f;

    public Button? button;
    public string tokenTresor = "TokenTresor";
    public Animator? animator;
    public GameObject? tapToContinue;
    public Image? turretImage;
    public Image? rarityBadge;
    public Text? turretTitle;
    public Text? turretDescription;
    public GameObject? turretSpecific;
    public GameObject? tokenSpecific;

    /// <summary>Shows the recap after a won world; its button unlocks after three real seconds.</summary>
    public void Open()
    {
        GameObject.FindObjectOfType<BulletGenerator>()?.StopBulletGeneration();
        if (PlayAreaInterraction.Instance is { } gate) gate.Interraction = false;
        GameObject.SetActive(true);
        if (button != null) button.Interactable = false;
        tapToContinue?.SetActive(false);
        animator?.SetTrigger("Open");
        // Drops an unlock still pending from an earlier Open. It must come before the new call is
        // scheduled, since both have this component as target.
        Tweens.Kill(this);
        // Unscaled time lets the lock run out even while game time is slowed or stopped.
        Tweens.DelayedCall(ContinueLockSeconds, Unlock, unscaled: true).SetTarget(this);
        SfxSystem.PlaySound("game_bonus", 0);
    }

    void Unlock()
    {
        if (button != null) button.Interactable = true;
        tapToContinue?.SetActive(true);
    }

    public void SetTurretVisuals(string turretSprite, string title, string description, Rarity rarity)
    {
        if (turretImage != null) turretImage.Sprite = turretSprite;
        if (turretTitle != null) turretTitle.Value = title;
        if (turretDescription != null) turretDescription.Value = description;
        turretSpecific?.SetActive(true);
        tokenSpecific?.SetActive(false);
        var turrets = GameReferences.Instance?.turretManager;
        if (rarityBadge != null && turrets != null) rarityBadge.Sprite = turrets.GetRarityBadge(rarity);
    }

    public void SetImageTokenTresor(int tokenGain)
    {
        if (turretImage != null) turretImage.Sprite = tokenTresor;
        // A gain of 40 reads "+40".
        if (turretTitle != null) turretTitle.Value = "+" + tokenGain;
        turretSpecific?.SetActive(false);
        tokenSpecific?.SetActive(true);
    }

    /// <summary>The continue button: a won run also ends in the end-of-run state.</summary>
    public void OnClick_ContinueToFailUI()
    {
        // Gives back the input that Open took away.
        if (PlayAreaInterraction.Instance is { } gate) gate.Interraction = true;
        GameObject.SetActive(false);
        GameReferences.Instance?.ChestManager?.Chest?.GameObject.SetActive(false);
        ToyManager.Instance?.ResetGameInfo();
        FailUIManager.Instance?.ActivateFailUI(true);
        StateTransitionManager.Instance.SetState(StateTransitionManager.States.Fail);
    }

    /// <summary>
    /// A pending unlock would otherwise fire on a destroyed popup.
    /// </summary>
    protected override void OnDestroy() => Tweens.Kill(this);
}
