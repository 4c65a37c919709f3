/*
 * Subscribes to the hover effect in Start and, whenever its event fires, shows or hides visualGO
 * according to whether CurrentTiles holds this tile.
 */
using Engine;

namespace Gizmora;

/// <summary>One tile's highlight, shown while a dragged piece would land on the tile.</summary>
public class TileVisualBlock : Component
{
    public const string LayerName = "TileVisual";
    public const string TagName = "Tile Visual";
    public static int Mask => Layers.GetMask(LayerName);

    public Shape? _renderer;
    public GameObject? visualGO;
    HoverEffect? _hover;

    protected override void Start()
    {
        _hover = HoverEffect.Instance;
        if (_hover != null) _hover.onObjectHover += OnHover;
        visualGO?.SetActive(false);
    }

    /// <summary>
    /// Drops the subscription made in Start; otherwise the hover effect would keep calling this
    /// tile after its destruction.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_hover != null) _hover.onObjectHover -= OnHover;
    }

    void OnHover() => visualGO?.SetActive(_hover != null && _hover.CurrentTiles.Contains(this));

    public void PlayerDied() => visualGO?.SetActive(false);
}
