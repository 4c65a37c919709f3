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
        // The game scales each axis of its canvas to the window on its own, so each axis goes back on its own.
        var toCanvas = new Vector2(Screen.Width > 0 ? 1080f / Screen.Width : 1f, Screen.Height > 0 ? 1920f / Screen.Height : 1f);
        var rect = slot.GetComponent<RectTransform>()!;
        rect.SetAnchor(new Vector2(0f, 0f), new Vector2(0f, 0f));
        rect.AnchoredPosition = new Vector2(x, y) * toCanvas;
        rect.SizeDelta = new Vector2(Math.Max(60, width * toCanvas.X), Math.Max(40, height * toCanvas.Y));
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
        // The banner and the slots that open with a popup stand above everything; the cross-promotion
        // card of the world screen stands under the menu's canvas, so the menu's popups cover it.
        go.AddComponent<Canvas>().SortingOrder = placement == Zr.AD.HutuiName ? 9 : 900;
        var holder = new GameObject("Slot", go);
        holder.AddComponent<RectTransform>();
        // A framed slot in the game's navy and gold, marked as an ad, where the channel would draw one
        // (presses pass through to whatever lies under it).
        var rim = holder.AddComponent<Image>();
        rim.Color = new Color(1f, 0.906f, 0.639f, 0.9f);
        rim.Roundness = placement == ADManager.BannerName ? 0f : 0.12f;
        rim.RaycastTarget = false;
        var face = new GameObject("Face", holder).AddComponent<Image>();
        face.Rect.Stretch(3, placement == ADManager.BannerName ? 0 : 3, 3, 3);
        face.Color = new Color(0.086f, 0.157f, 0.29f, 0.96f);
        face.Roundness = rim.Roundness;
        face.RaycastTarget = false;
        var tag = new GameObject("Tag", face.GameObject).AddComponent<Image>();
        tag.Rect.SetAnchor(new Vector2(0f, 0f));
        tag.Rect.Pivot = Vector2.Zero;
        tag.Rect.AnchoredPosition = new Vector2(10, 8);
        tag.Rect.SizeDelta = new Vector2(64, 34);
        tag.Color = new Color(1f, 0.906f, 0.639f, 0.85f);
        tag.Roundness = 0.4f;
        tag.RaycastTarget = false;
        var tagText = new GameObject("Label", tag.GameObject).AddComponent<Text>();
        tagText.Rect.Stretch();
        tagText.Value = "广告";
        tagText.FontSize = 24;
        tagText.Color = new Color(0.086f, 0.157f, 0.29f, 1f);
        tagText.RaycastTarget = false;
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
