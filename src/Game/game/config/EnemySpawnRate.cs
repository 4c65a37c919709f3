/// <summary>A chapter asset's enemy mix: a wave count and the percentage of each enemy tier 1 to 4. No run reads it.</summary>
public class EnemySpawnRate
{
    public int waveCount;
    public List<float> enemyRates = new() { 60, 25, 10, 5 };
}
