namespace Gizmora;

/// <summary>The board's own user interface (least form: the spawn button and the refill offer; completed elsewhere).</summary>
public class UIManager : SceneSingleton<UIManager>
{
    public SpawnButton? spawnButton;

    public SpawnButton? SpawnButton => spawnButton;

    /// <summary>The ammunition refill offer's popup object.</summary>
    public Engine.GameObject? danYaoBuChong;

    public Engine.GameObject? DanYaoBuChong => danYaoBuChong;

    protected override void Awake() => InitializeSingleton();
}
