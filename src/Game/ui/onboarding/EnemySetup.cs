using Engine;

/// <summary>One scripted enemy of the tutorial and the point it appears at.</summary>
[Serializable]
public class EnemySetup
{
    public Enemy? enemy;
    public GameObject? spawnPos;
}
