/// <summary>One world of the balancing table. The four-element arrays are indexed by enemy tier 1 to 4.</summary>
public class World
{
    public string? title;
    public Theme theme = Theme.Desert;
    public int waveDuration;
    public List<Wave> waves = new();
    public float[] tokenRates = { 50, 40, 30, 50 };
    public int[] tokenDrops = { 2, 3, 4, 6 };
    public List<TurretDropRate> turretsDropped = new();
    public int[] enemiesHealth = { 20, 50, 75, 150 };
}
