namespace Engine;

/// <summary>
/// The one owner of process-wide state. Every type that keeps static mutable state joins here
/// from its static constructor, with the reset that puts its state back as a fresh launch has it;
/// a new host (<see cref="EngineHost"/>) ends the world before and resets through this alone.
/// A type joins the first time it is touched, which is before its state can change, so the resets
/// run for exactly the owners whose state may differ from a launch.
/// </summary>
public static class ProcessState
{
    static readonly object _lock = new();
    static readonly List<(Type owner, Action reset)> _owners = new();
    static readonly HashSet<Type> _known = new();
    static int _resetting;

    /// <summary>Joins <paramref name="owner"/> (call it from the owner's static constructor).</summary>
    public static void Join(Type owner, Action reset)
    {
        lock (_lock)
        {
            if (!_known.Add(owner)) return;
            _owners.Add((owner, reset));
        }
    }

    public static bool Knows(Type owner) { lock (_lock) return _known.Contains(owner); }

    /// <summary>The owners joined so far, in the order they joined.</summary>
    public static IReadOnlyList<Type> Owners { get { lock (_lock) return _owners.ConvertAll(o => o.owner); } }

    /// <summary>
    /// Ends the world (every object destroyed as a scene unload would) and runs every owner's
    /// reset in the order they joined; owners that join meanwhile are reset too.
    /// </summary>
    public static void Reset()
    {
        // A reset that reaches back into a reset would run half of them twice.
        if (_resetting > 0) return;
        _resetting++;
        try
        {
            // The objects go first, while the state their OnDestroy reads is still there.
            World.Reset();
            // The lock is not held while a reset runs: a reset may touch a type whose static
            // constructor joins from another thread.
            for (int i = 0; ; i++)
            {
                (Type owner, Action reset) entry;
                lock (_lock)
                {
                    if (i >= _owners.Count) break;
                    entry = _owners[i];
                }
                try { entry.reset(); }
                catch (Exception e) { Log.Error($"Resetting the process state of {entry.owner.Name} failed: {e.Message}"); }
            }
        }
        finally { _resetting--; }
    }
}
