/// <summary>
/// Counts the SDK components that reported initialised. Components may report from worker
/// threads, so the counters sit behind a lock.
/// </summary>
internal sealed class InitializationStatus
{
    readonly object _lock = new();
    int _componentsToInitialize;
    int _componentsInitialized;
    bool initialized;

    public bool IsInitialized { get { lock (_lock) return initialized; } }

    public void Expect(int components)
    {
        lock (_lock) _componentsToInitialize += components;
    }

    /// <summary>True when this report completed the initialisation.</summary>
    public bool ReportInitialized()
    {
        lock (_lock)
        {
            _componentsInitialized++;
            if (initialized || _componentsInitialized < _componentsToInitialize) return false;
            return initialized = true;
        }
    }

    /// <summary>The grace period ran out; true when it, and not the components, completed the initialisation.</summary>
    public bool EndGracePeriod()
    {
        lock (_lock)
        {
            if (initialized) return false;
            return initialized = true;
        }
    }
}
