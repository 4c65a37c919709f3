/// <summary>The bullet-death nova. Least form: it counts the calls; the turrets side completes it with its twelve bullets.</summary>
public partial class Turret
{
    public int bulletDeathNovas;

    public void BulletDeathNova(Enemy enemyKilled) => bulletDeathNovas++;
}
