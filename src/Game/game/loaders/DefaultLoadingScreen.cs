using System.Collections;
using System.Numerics;
using Engine;

/// <summary>Hides the scene by shrinking a mask to nothing and reveals it by growing it back.</summary>
public sealed class DefaultLoadingScreen : LoadingScreen
{
    public RectTransform? mask;
    public float animationTime = 0.5f;
    public float maxScale = 5f;

    public override IEnumerator FadeIn() => Tween.Interpolate(maxScale, 0f, animationTime, MathUtil.LerpUnclamped, SetScale, true);

    public override IEnumerator FadeOut() => Tween.Interpolate(0f, maxScale, animationTime, MathUtil.LerpUnclamped, SetScale, true);

    void SetScale(float scale)
    {
        if (mask != null) mask.Transform.LocalScale = new Vector3(scale, scale, scale);
    }
}
