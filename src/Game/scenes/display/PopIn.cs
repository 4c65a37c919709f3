using System.Numerics;
using Engine;

/// <summary>
/// A popup's entrance: each time it opens its card grows in from a little smaller with a slight
/// overshoot and its dimmer fades in, on unscaled time so it plays while the game is paused.
/// </summary>
public sealed class PopIn : Component
{
    public const float ScaleSeconds = 0.22f, FadeSeconds = 0.15f, StartScale = 0.86f;

    public Image? dimmer;
    public readonly List<Transform> cards = new();
    float _dimmerAlpha = -1;

    protected override void OnEnable()
    {
        foreach (var card in cards)
        {
            Tweens.Kill(card);
            card.LocalScale = new Vector3(StartScale, StartScale, 1f);
            card.TweenScale(1f, ScaleSeconds).SetEase(Ease.OutBack).SetUnscaled();
        }
        if (dimmer == null) return;
        if (_dimmerAlpha < 0) _dimmerAlpha = dimmer.Color.A;
        Tweens.Kill(dimmer);
        dimmer.Color = dimmer.Color.WithAlpha(0f);
        dimmer.TweenAlpha(_dimmerAlpha, FadeSeconds).SetUnscaled();
    }

    protected override void OnDisable()
    {
        // A popup closed mid-entrance opens next time from the start, not from where it stopped.
        foreach (var card in cards)
        {
            Tweens.Kill(card);
            card.LocalScale = Vector3.One;
        }
        if (dimmer == null || _dimmerAlpha < 0) return;
        Tweens.Kill(dimmer);
        dimmer.Color = dimmer.Color.WithAlpha(_dimmerAlpha);
    }
}
