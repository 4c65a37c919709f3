using Engine;

/// <summary>Scene-test aid: S switches shooting of the listed turrets on and off.</summary>
public sealed class ShootingEnabler : Component
{
    public Turret[] turrets = Array.Empty<Turret>();

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.S)) return;
        foreach (var turret in turrets) turret.canShoot = !turret.canShoot;
    }
}
