namespace Gizmora;

/// <summary>The board's own user interface (least form: the spawn button only; completed elsewhere).</summary>
public class UIManager : SceneSingleton<UIManager>
{
    public SpawnButton? spawnButton;

    public SpawnButton? SpawnButton => spawnButton;

    protected override void Awake() => InitializeSingleton();
}
