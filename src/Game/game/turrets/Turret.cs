using Engine;

/// <summary>One battle turret. Least form: the bullet-death nova the death effects call; the turrets side completes it.</summary>
public partial class Turret : Component
{
    public int bulletDeathNovas;

    public void BulletDeathNova(Enemy enemyKilled) => bulletDeathNovas++;
}
