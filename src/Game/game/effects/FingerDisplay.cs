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

    protected override void Awake()
    {
        Transform.LocalScale = new Vector3(scale);
        Show(TYPE.NONE);
    }

    void Show(TYPE type)
    {
        int i = (int)type;
        if (fingerImage != null && i < fingerTextures.Length) fingerImage.Sprite = fingerTextures[i];
    }

    protected override void Update()
    {
        if (Input.PointerPressedThisFrame) Show(TYPE.PRESS);
        else if (Input.PointerReleasedThisFrame) Show(TYPE.NORMAL);
        var target = Input.PointerPosition / ScaleFactor();
        float t = Math.Clamp(Clock.DeltaTime * lerp, 0f, 1f);
        var current = Transform.LocalPosition;
        Transform.LocalPosition = Vector3.Lerp(current, new Vector3(target, current.Z), t);
    }

    float ScaleFactor()
    {
        if (canvas == null) return 1f;
        var reference = canvas.ReferenceSize;
        var screen = Input.ScreenSize;
        if (reference.X <= 0 || reference.Y <= 0) return 1f;
        return Math.Max(1e-4f, Math.Min(screen.X / reference.X, screen.Y / reference.Y));
    }
}
