using Engine;

/// <summary>The enemy pools. Least form: the slow re-application after a power-up; the enemies side completes it.</summary>
public partial class EnemyPool : SceneSingleton<EnemyPool>
{
    protected override void Awake() => InitializeSingleton();

    public static void SlowDebuffAllEnemies() { }
}
