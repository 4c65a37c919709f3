public partial class TurretManager
{
    /// <summary>Shows or hides the damage-boost effect on the live turrets. Least form; the turrets complete it.</summary>
    public void SetDamageFX(bool visible) => OnSetDamageFX(visible);

    /// <summary>Shows or hides the fire-rate-boost effect on the live turrets. Least form; the turrets complete it.</summary>
    public void SetFireRateFX(bool visible) => OnSetFireRateFX(visible);

    partial void OnSetDamageFX(bool visible);
    partial void OnSetFireRateFX(bool visible);
}
