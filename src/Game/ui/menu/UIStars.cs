/*
 * Shows or hides a row of stars; for an animated entrance Display stops any run still held in
 * _popIn and starts PopIn afresh.
 */
using System.Collections;
using System.Numerics;
using Engine;

/// <summary>A row of stars of the upgrade rows, one row per tier; a new tier pops its stars in one by one.</summary>
public class UIStars : Component
{
    public List<Image> stars = new();

    RoutineHandle? _popIn;

    public void Display(bool show, bool animate)
    {
        GameObject.SetActive(show);
        if (!show || !animate) return;
        if (_popIn != null) StopRoutine(_popIn);
        _popIn = StartRoutine(PopIn());
    }

    IEnumerator PopIn()
    {
        // All stars turn transparent first, so later ones stay unseen until their turn.
        foreach (var star in stars) star.Color = star.Color.WithAlpha(0f);
        foreach (var star in stars)
        {
            var t = star.Transform;
            Tweens.Kill(t);
            Tweens.Kill(star);
            t.LocalScale = new Vector3(3f);
            var euler = t.LocalEulerAngles;
            // 1080 degrees is three full turns, so the star ends at the angle it started from.
            Tweens.Value(0f, 1080f, 0.5f, a => t.LocalEulerAngles = new Vector3(euler.X, euler.Y, euler.Z + a)).SetEase(Ease.Linear).SetTarget(t);
            t.TweenScale(1f, 0.5f).SetEase(Ease.InCirc).OnComplete(() => t.PunchScale(new Vector3(1.5f), 0.35f, 1, 1f));
            star.TweenAlpha(1f, 0.5f);
            // Shorter than the 0.5 s tweens, so entrances overlap: three stars start at about 0,
            // 0.15 and 0.3 s.
            yield return Wait.Seconds(0.15f);
        }
        _popIn = null;
    }
}
