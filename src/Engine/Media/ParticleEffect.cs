namespace Engine;

/// <summary>
/// A particle effect record for the renderer. It plays for <see cref="Duration"/> seconds of
/// scaled time (for ever when looping) and raises <see cref="StopAction"/> when it stops by
/// itself or through <see cref="Stop"/>. Switching the object off stops it without the event.
/// </summary>
public sealed class ParticleEffect : Component
{
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    /// <summary>Starts playing whenever the object is switched on.</summary>
    public bool PlayOnEnable { get; set; } = true;
    public Color Color { get; set; } = Color.White;
    /// <summary>Size of the effect for the renderer, in world units.</summary>
    public float Size { get; set; } = 1f;
    /// <summary>Switches its object off when it stops by itself, so a pool sees it free again.</summary>
    public bool DeactivateOnStop { get; set; }

    public bool IsPlaying { get; private set; }
    /// <summary>Scaled seconds since the last Play.</summary>
    public float Time { get; private set; }
    /// <summary>How many times the effect has been played (the renderer restarts its particles on change).</summary>
    public int PlayCount { get; private set; }

    public event Action? StopAction;

    public void Play(bool withChildren = true)
    {
        if (withChildren)
            foreach (var child in GetComponentsInChildren<ParticleEffect>())
                if (child != this) child.Play(false);
        Time = 0;
        IsPlaying = true;
        PlayCount++;
    }

    public void Stop(bool withChildren = true)
    {
        if (withChildren)
            foreach (var child in GetComponentsInChildren<ParticleEffect>())
                if (child != this) child.Stop(false);
        if (!IsPlaying) return;
        IsPlaying = false;
        RaiseStopped();
    }

    /// <summary>How many times the live particles were cleared (the renderer drops them on change).</summary>
    public int ClearCount { get; private set; }

    /// <summary>Removes the particles alive now; a playing effect keeps emitting.</summary>
    public void Clear() => ClearCount++;

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play(false);
    }

    protected internal override void OnDisable() => IsPlaying = false;

    protected internal override void Update()
    {
        if (!IsPlaying) return;
        Time += Clock.DeltaTime;
        if (Loop || Time < Duration) return;
        IsPlaying = false;
        RaiseStopped();
        if (DeactivateOnStop) GameObject.SetActive(false);
    }

    void RaiseStopped()
    {
        var handlers = StopAction;
        handlers?.Invoke();
    }
}
