using System.Numerics;
using Engine;

namespace Qn;

/// <summary>
/// The desktop native side's banner and native slots: a labelled placeholder panel where the
/// channel would draw its ad, until the game closes that slot.
/// </summary>
public sealed class NativeSlotPlaceholder : Component
{
    static NativeSlotPlaceholder() => ProcessState.Join(typeof(NativeSlotPlaceholder), () => _open.Clear());

    const string Prefix = "NativeSlot_";
    const float BannerHeight = 56f;

    public string Placement { get; private set; } = "";

    static readonly Dictionary<string, NativeSlotPlaceholder> _open = new();

    /// <summary>The placeholder of that placement, or null.</summary>
    public static NativeSlotPlaceholder? Find(string placement)
        => _open.TryGetValue(placement, out var p) && !p.IsDestroyed ? p : null;

    /// <summary>The banner: a strip along the bottom of the window.</summary>
    public static void ShowBanner()
    {
        var slot = Open(ADManager.BannerName);
        var rect = slot.GetComponent<RectTransform>()!;
        rect.SetAnchor(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(1080, BannerHeight);
    }

    /// <summary>A native slot at a rectangle in window pixels, top-left origin.</summary>
    public static void Show(string placement, int width, int height, int x, int y)
    {
        var slot = Open(placement);
        float toCanvas = Screen.Width > 0 ? 1080f / Screen.Width : 1f;
        var rect = slot.GetComponent<RectTransform>()!;
        rect.SetAnchor(new Vector2(0f, 0f), new Vector2(0f, 0f));
        rect.AnchoredPosition = new Vector2(x * toCanvas, y * toCanvas);
        rect.SizeDelta = new Vector2(Math.Max(60, width * toCanvas), Math.Max(40, height * toCanvas));
    }

    public static void Close(string placement)
    {
        if (!_open.Remove(placement, out var slot) || slot.IsDestroyed) return;
        GameObject.Destroy(slot.GameObject);
    }

    static NativeSlotPlaceholder Open(string placement)
    {
        if (Find(placement) is { } existing) return existing;
        var go = new GameObject(Prefix + placement);
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().SortingOrder = 900;
        var holder = new GameObject("Slot", go);
        holder.AddComponent<RectTransform>();
        var image = holder.AddComponent<Image>();
        // Faint, so the game's own controls under a slot stay readable (presses pass through).
        image.Color = new Color(0.93f, 0.93f, 0.88f, 0.35f);
        image.Roundness = 0.1f;
        image.RaycastTarget = false;
        var label = new GameObject("Label", holder).AddComponent<Text>();
        label.Rect.Stretch();
        label.Value = "AD · " + placement;
        label.FontSize = 26;
        label.Color = new Color(0.3f, 0.3f, 0.3f, 0.6f);
        var slot = holder.AddComponent<NativeSlotPlaceholder>();
        slot.Placement = placement;
        _open[placement] = slot;
        return slot;
    }

    protected override void OnDestroy()
    {
        if (_open.TryGetValue(Placement, out var p) && p == this) _open.Remove(Placement);
    }
}
