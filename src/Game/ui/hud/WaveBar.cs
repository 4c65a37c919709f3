using Engine;

/// <summary>
/// The HUD wave strip. Least form: it keeps the progress and the wave it was reset to; the HUD
/// side completes it (markers, strip tween).
/// </summary>
public partial class WaveBar : Component
{
    public float progress;
    public int shownWave;
    /// <summary>A plain strip that fills with the progress.</summary>
    public Image? fill;

    public void SetBar(float percentageProgression)
    {
        progress = MathUtil.Clamp01(percentageProgression);
        if (fill != null) fill.FillAmount = progress;
    }

    public void ResetBar(int currentWave)
    {
        shownWave = currentWave;
        SetBar(0);
    }
}
