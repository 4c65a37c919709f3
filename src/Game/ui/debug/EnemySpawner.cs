using Engine;

/// <summary>Scene-test aid: E switches the enemy generator on and off.</summary>
public sealed class EnemySpawner : Component
{
    public EnemyGenerator? enemyGenerator;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.E) || enemyGenerator == null) return;
        enemyGenerator.Enabled = !enemyGenerator.Enabled;
    }
}
