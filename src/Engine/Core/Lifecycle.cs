namespace Engine;

/// <summary>
/// Defers Awake/OnEnable while a tree is being built, so that the builder can set every field
/// first, as a loaded scene or a copied template has its values before its objects wake.
/// </summary>
public static class Lifecycle
{
    static Lifecycle() => ProcessState.Join(typeof(Lifecycle), () => _depth = 0);

    static int _depth;

    public static bool Deferring => _depth > 0;

    /// <summary>Runs <paramref name="build"/>, then wakes every object it created, in creation order.</summary>
    public static void Batch(Action build)
    {
        _depth++;
        try { build(); }
        finally
        {
            _depth--;
            if (_depth == 0) Flush();
        }
    }

    static void Flush()
    {
        // Objects switched off again before the batch ended wake when they are next switched on.
        foreach (var c in World.TakePending())
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) World.Activate(c);
    }
}
