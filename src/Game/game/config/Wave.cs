/// <summary>One wave of a world: how many enemies and the percentage of each enemy tier 1 to 4.</summary>
public struct Wave
{
    public int enemiesSpawned;
    public float[] enemyRates;

    public Wave(int enemiesSpawned, float[] enemyRates)
    {
        this.enemiesSpawned = enemiesSpawned;
        this.enemyRates = enemyRates;
    }
}
