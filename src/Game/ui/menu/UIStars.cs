using System.Collections;
using System.Numerics;
using Engine;

/// <summary>The star row of an upgrade row, with its pop-in.</summary>
public sealed class UIStars : Component
{
    const float Seconds = 0.5f;

    public List<Image> stars = new();

    public void Display(bool show, bool animate)
    {
        GameObject.SetActive(show);
        if (show && animate) StartRoutine(PopIn());
    }

    IEnumerator PopIn()
    {
        foreach (var star in stars) SetAlpha(star, 0);
        foreach (var star in stars)
        {
            var t = star.Transform;
            Tweens.Kill(t);
            t.LocalScale = new Vector3(3f);
            var from = t.LocalRotation;
            Tweens.Value(0f, 1080f, Seconds, a => t.LocalRotation = from * MathUtil.Euler(0, 0, a)).SetTarget(t);
            t.TweenScale(1f, Seconds).SetEase(Ease.InCirc).SetTarget(t)
                .OnComplete(() => t.PunchScale(new Vector3(1.5f), 0.35f, 1, 1f).SetTarget(t));
            star.TweenAlpha(1f, Seconds);
            yield return Wait.Seconds(0.15f);
        }
    }

    static void SetAlpha(Image image, float alpha) => image.Color = new Color(image.Color.R, image.Color.G, image.Color.B, alpha);
}
