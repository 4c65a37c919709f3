using Engine;

/// <summary>
/// The tutorial's booster recap at step 12: the first NukeAll booster pops up in the popup, flies
/// into the booster tab, then the popup's button shows. It waits while the starter-pack offer is up.
/// </summary>
public class BoosterRecapPopupOnboarding : Component
{
    /// <summary>The flight's target: the booster tab of the menu.</summary>
    public RectTransform? BoosterTabTransform;
    public RectTransform? PopupTransform, BoosterTransform, ButtonTransform;
    /// <summary>The recap waits until the starter-pack offer is closed.</summary>
    public bool WaitingForClosingStarterPack;

    public void Open()
    {
        if (!WaitingForClosingStarterPack) StartAnimation();
    }

    public void StartAnimation()
    {
        // Cleared here, or every later close of the starter-pack offer would replay the recap.
        WaitingForClosingStarterPack = false;
        GameObject.SetActive(true);
        KillTweens();
        SetScale(BoosterTransform, 0);
        SetScale(ButtonTransform, 0);
        SetScale(PopupTransform, 0);
        PopupTransform?.Transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).SetUnscaled();
        var icon = BoosterTransform;
        if (icon == null) return;
        icon.Transform.TweenScale(1f, 1f).SetEase(Ease.OutElastic).SetDelay(1f).SetUnscaled();
        var flight = Tweens.Sequence();
        // A widget moves by its rectangle: the icon flies onto the tab where it is drawn.
        if (BoosterTabTransform != null) flight.Append(icon.TweenToWidget(BoosterTabTransform, 1f).SetEase(Ease.InBack));
        else flight.AppendInterval(1f);
        flight.Append(icon.Transform.TweenScale(0f, 0.5f).SetEase(Ease.InBack));
        flight.SetTarget(icon.Transform);
        flight.SetDelay(2f).SetUnscaled();
        flight.OnComplete(() => ButtonTransform?.Transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).SetUnscaled());
    }

    public void OnClick_Close()
    {
        GameObject.SetActive(false);
        KillTweens();
    }

    void KillTweens()
    {
        if (BoosterTabTransform != null) Tweens.Kill(BoosterTabTransform.Transform);
        if (PopupTransform != null) Tweens.Kill(PopupTransform.Transform);
        if (BoosterTransform != null) Tweens.Kill(BoosterTransform.Transform);
        if (ButtonTransform != null) Tweens.Kill(ButtonTransform.Transform);
    }

    static void SetScale(RectTransform? rect, float scale)
    {
        if (rect != null) rect.Transform.LocalScale = new System.Numerics.Vector3(scale);
    }
}
