/// <summary>A template level with the coins a win pays.</summary>
public sealed class GameLevelInfo : LevelInfo
{
    public int m_coinsReward = 100;

    public GameLevelInfo() { }
    public GameLevelInfo(string sceneName) : base(sceneName) { }

    public int CoinsReward => m_coinsReward;
}
