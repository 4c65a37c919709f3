using Engine;

/// <summary>
/// The tutorial's last popup, on the first world-tab opening after step 16: it asks for the shop
/// tab and keeps the channel's other popups away while it is up, closing those that open in its first 2 s.
/// </summary>
public class BoosterShopPopupOnboarding : Component
{
    const float SweepPeriod = 0.2f, SweepSpan = 2f;

    public RectTransform? PopupTransform;
    public bool IsOpen;
    public float mytime, mytime1;

    public void Open()
    {
        Zr.GameCtrl.CanPopUp = false;
        GameObject.SetActive(true);
        if (PopupTransform != null)
        {
            PopupTransform.Transform.LocalScale = System.Numerics.Vector3.Zero;
            PopupTransform.Transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBack);
        }
        GameReferences.Instance?.newOnboarding?.askToOpenUpgradeShop.StartStep();
        IsOpen = true;
        DealClosePop();
    }

    /// <summary>Closes the weapon-trial, world-unlock and starter-pack popups.</summary>
    public void DealClosePop()
    {
        var menu = GameReferences.Instance?.MenuUIManager;
        if (menu != null)
        {
            menu.SetWeaponTryVis(false);
            menu.CloseWorldUnLockPopup();
        }
        PurchaseManager.Instance?.CloseStartPop();
    }

    protected override void Update()
    {
        float dt = Clock.UnscaledDeltaTime;
        mytime += dt;
        mytime1 += dt;
        // Never reset: the sweep runs in the popup's first 2 s only.
        if (mytime1 > SweepSpan || mytime <= SweepPeriod) return;
        mytime = 0;
        DealClosePop();
    }

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        GameObject.SetActive(false);
        GameReferences.Instance?.newOnboarding?.askToOpenUpgradeShop.CompleteStep();
        Zr.GameCtrl.CanPopUp = true;
        var board = Gizmora.ToyManager.Instance;
        if (board == null) return;
        board.SaveDataNow(true);
        Log.Info("引导完成");
    }
}
