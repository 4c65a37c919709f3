/*
 * Moves one strip horizontally under two callers' control: ResetBar numbers the markers for a new
 * wave and slides the strip in, and SetBar then places it by the wave's progress.
 */
using System.Numerics;
using Engine;

/// <summary>The run's wave strip: five markers around the current wave, sliding left as the wave progresses.</summary>
public sealed class WaveBar : Component
{
    public const float StartX = -30f;
    public const float TravelPerWave = 140f;

    public RectTransform? waveElements;
    /// <summary>The wave's progress last shown, 0 to 1.</summary>
    public float progress;
    public WaveBarElement? waveElement_previous_2, waveElement_previous_1, waveElement_current, waveElement_next_1, waveElement_next_2;

    Tweener? _slideIn;

    public void SetBar(float percentageProgression)
    {
        // Clamped, so the strip stays between -30 at 0 and -170 at 1; a progress of 0.5 gives -30
        // - 70 = -100.
        progress = Math.Clamp(percentageProgression, 0f, 1f);
        if (waveElements == null) return;
        // A running slide-in would overwrite the position set below.
        if (_slideIn is { IsActive: true }) _slideIn.Kill();
        waveElements.AnchoredPosition = new Vector2(StartX - TravelPerWave * progress, 0);
    }

    public void ResetBar(int currentWave)
    {
        progress = 0;
        if (waveElements != null)
        {
            Tweens.Kill(waveElements);
            // Starts at +30, so the 0.8-second slide to -30 comes in from the right and ends where
            // SetBar(0) would put the strip.
            waveElements.AnchoredPosition = new Vector2(-StartX, 0);
        }
        waveElement_previous_2?.SetDisplay(currentWave - 2);
        waveElement_previous_1?.SetDisplay(currentWave - 1);
        waveElement_current?.SetDisplay(currentWave);
        waveElement_next_1?.SetDisplay(currentWave + 1);
        waveElement_next_2?.SetDisplay(currentWave + 2);
        _slideIn = waveElements?.TweenAnchoredPosition(new Vector2(StartX, 0), 0.8f).SetTarget(waveElements);
    }
}
