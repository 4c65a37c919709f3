/// <summary>One level: the scene it loads.</summary>
public class LevelInfo
{
    public string m_sceneName = "";

    public LevelInfo() { }
    public LevelInfo(string sceneName) { m_sceneName = sceneName; }

    public string SceneName => m_sceneName;
    public override string ToString() => m_sceneName;
}
