/*
 * Steps through two parallel arrays, turrets and FXs, where the same index names a turret and its
 * effect. BuyTurret advances the index and reveals that pair, while EnableMenu swaps the purchase
 * window with the upgrade button.
 */
using System.Numerics;
using Engine;

/// <summary>A turret-purchase showcase: each purchase reveals the next turret with its effect.</summary>
public class TurretPurchase : Component
{
    public GameObject[] turrets = Array.Empty<GameObject>();
    public GameObject[] FXs = Array.Empty<GameObject>();
    public Animator? buttonAnim;
    public GameObject? window;
    public GameObject? upgradeButton;
    /// <summary>
    /// Holds the last index tried; it starts at -1 so that the first purchase reveals entry 0.
    /// </summary>
    public int index = -1;

    const float RevealSeconds = 0.2f, CloseSeconds = 0.6f;

    public void BuyTurret()
    {
        buttonAnim?.SetTrigger("Click");
        index += 1;
        // The shorter array sets the limit: with 3 turrets and 2 effects, the third purchase has
        // index 2 and only logs.
        if (index >= turrets.Length || index >= FXs.Length)
        {
            Log.Warning("TurretPurchase: no turret left to reveal at " + index);
            return;
        }
        var turret = turrets[index];
        // Scaled to zero before activation, so the turret grows in rather than appearing at full
        // size first.
        turret.Transform.LocalScale = Vector3.Zero;
        turret.SetActive(true);
        turret.Transform.TweenScale(Vector3.One, RevealSeconds);
        FXs[index].SetActive(true);
    }

    public bool EnableMenu
    {
        set
        {
            if (value)
            {
                window?.SetActive(true);
                upgradeButton?.SetActive(false);
                return;
            }
            window?.GetComponent<Animator>()?.SetTrigger("Close");
            // The window stays active for 0.6 seconds after the Close trigger, so its animation
            // can be seen. Unscaled time lets the delay finish even when the time scale is 0.
            Tweens.DelayedCall(CloseSeconds, () =>
            {
                window?.SetActive(false);
                upgradeButton?.SetActive(true);
            }, unscaled: true);
        }
    }
}
