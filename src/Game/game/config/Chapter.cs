/// <summary>
/// A world as an editor asset: its title, theme, waves, enemy mix, token rates and drops. The
/// running game reads its worlds from the balancing table (<see cref="World"/>), never this.
/// </summary>
public class Chapter
{
    public string? title;
    public Theme theme;
    public int waveDuration;
    public List<Wave> waves = new();
    public EnemySpawnRate[] enemySpawnRates = { new() };
    public float[] tokenRates = { 50, 40, 30, 50 };
    public int[] tokenDrops = { 2, 3, 4, 6 };
    public List<TurretDropRate> turretsDropped = new();
}
