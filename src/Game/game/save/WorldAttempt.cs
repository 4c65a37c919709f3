namespace Orvex;

/// <summary>Attempts made at one world (0-based index).</summary>
public struct WorldAttempt
{
    public int world;
    public int attempt;

    public WorldAttempt(int world, int attempt)
    {
        this.world = world;
        this.attempt = attempt;
    }
}
