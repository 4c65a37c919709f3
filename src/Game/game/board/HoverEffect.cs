namespace Gizmora;

/// <summary>Holds the highlights of the place a dragged piece would take, and tells every highlight to redraw.</summary>
public class HoverEffect : SceneSingleton<HoverEffect>
{
    List<TileVisualBlock>? _currentTiles = new();
    public event Action? onObjectHover;

    public List<TileVisualBlock> CurrentTiles => _currentTiles ??= new List<TileVisualBlock>();

    protected override void Awake() => InitializeSingleton();

    public void OnObjectHover()
    {
        var handlers = onObjectHover;
        handlers?.Invoke();
    }
}
