/// <summary>Facts of the game that the meta packages read.</summary>
public interface IGameInfo
{
    int CurrentLevel();
}
