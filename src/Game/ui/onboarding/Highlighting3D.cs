using Engine;

/// <summary>Draws chosen 3D layers (the board, a turret) through overlay cameras above the dimmed tutorial canvas.</summary>
public class Highlighting3D : SceneSingleton<Highlighting3D>
{
    public Camera? cameraOverlay1;
    /// <summary>Draws only the layers in its culling mask.</summary>
    public Camera? cameraOverlay2;

    protected override void Awake() => InitializeSingleton();

    public void EnableHighlighting(bool b, int layerMaskToHighlight)
    {
        if (cameraOverlay1 != null) cameraOverlay1.Enabled = b;
        if (cameraOverlay2 == null) return;
        cameraOverlay2.Enabled = b;
        cameraOverlay2.CullingMask = layerMaskToHighlight;
    }
}
