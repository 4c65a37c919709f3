/*
 * Keeps one static reference to the latest awakened instance.
 */
using Engine;

/// <summary>The app-rating hook: it only registers itself.</summary>
public sealed class AppRating : Component
{
    static AppRating() => ProcessState.Join(typeof(AppRating), () => Instance = null);

    public static AppRating? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // A newer instance may have replaced this one and must stay registered.
        if (Instance == this) Instance = null;
    }

    public void RateAndReview() { }
}
