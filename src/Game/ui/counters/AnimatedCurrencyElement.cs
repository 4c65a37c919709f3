using System.Numerics;
using Engine;

/// <summary>One flying icon of a reward burst.</summary>
public sealed class AnimatedCurrencyElement : Component
{
    public RectTransform? CoinRect;
    /// <summary>Where the flight starts, in canvas units.</summary>
    public Vector3 StartPosition;
    public float MoveDuration;
    public float DisplayDuration;
    public CurrencyType currency;

    public RectTransform Rect => CoinRect ??= GetComponent<RectTransform>() ?? AddComponent<RectTransform>();
}
