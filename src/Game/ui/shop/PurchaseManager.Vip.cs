using Engine;

/// <summary>The VIP binding of the shop's hub.</summary>
public partial class PurchaseManager
{
    /// <summary>Raised with the VIP flag when the VIP offer was granted.</summary>
    public static event Action<bool>? onVipSubscriptionsBinded;

    public static void SendVipItem() => onVipSubscriptionsBinded?.Invoke(Zr.GameCtrl.inst.VipIng());
}
