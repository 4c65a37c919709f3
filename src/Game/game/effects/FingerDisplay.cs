using System.Numerics;
using Engine;

/// <summary>A finger picture that follows the pointer and shows presses.</summary>
public class FingerDisplay : Component
{
    public enum TYPE { NONE = 0, NORMAL = 1, PRESS = 2 }

    public Canvas? canvas;
    /// <summary>Picture names indexed by <see cref="TYPE"/>.</summary>
    public string[] fingerTextures = new string[3];
    public Image? fingerImage;
    public float scale = 1.5f;
    public float lerp = 4.5f;

    RectTransform? _rect;

    protected override void Awake()
    {
        Transform.LocalScale = new Vector3(scale);
        Show(TYPE.NONE);
    }

    void Show(TYPE type)
    {
        int i = (int)type;
        if (fingerImage == null || i >= fingerTextures.Length) return;
        var picture = fingerTextures[i];
        fingerImage.Sprite = picture;
        // No picture shows nothing, not a plain panel.
        fingerImage.Enabled = !string.IsNullOrEmpty(picture);
    }

    protected override void Update()
    {
        if (Input.PointerPressedThisFrame) Show(TYPE.PRESS);
        else if (Input.PointerReleasedThisFrame) Show(TYPE.NORMAL);
        // A canvas widget moves by its rectangle: its pivot glides toward the pointer's canvas point.
        var rect = _rect ??= GetComponent<RectTransform>();
        if (rect == null) return;
        float t = Math.Clamp(Clock.DeltaTime * lerp, 0f, 1f);
        rect.SetCanvasPivot(Vector2.Lerp(rect.CanvasPivot, PointerOnCanvas(), t));
    }

    /// <summary>The pointer on the canvas: window pixels over the canvas's scale, less the bars of a window of another shape.</summary>
    Vector2 PointerOnCanvas()
    {
        var screen = Input.ScreenSize;
        var reference = canvas?.ReferenceSize ?? Vector2.Zero;
        if (reference.X <= 0 || reference.Y <= 0) return Input.PointerPosition;
        float k = Math.Max(1e-4f, Math.Min(screen.X / reference.X, screen.Y / reference.Y));
        return (Input.PointerPosition - (screen - reference * k) / 2f) / k;
    }
}
