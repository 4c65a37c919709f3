using System.Collections.Concurrent;

namespace Engine;

/// <summary>Work handed over from other threads; runs at the start of the next frame.</summary>
public static class MainThread
{
    static MainThread() => ProcessState.Join(typeof(MainThread), Reset);

    static readonly ConcurrentQueue<Action> _queue = new();

    public static void Enqueue(Action action) => _queue.Enqueue(action);

    /// <summary>Queues a named message for an object, delivered between frames.</summary>
    public static void SendMessage(string objectName, string method, string argument)
        => Enqueue(() => EngineHost.SendMessage(objectName, method, argument));

    internal static void Drain()
    {
        int n = _queue.Count;
        while (n-- > 0 && _queue.TryDequeue(out var a))
        {
            try { a(); }
            catch (Exception ex)
            {
                EngineHost.ReportException(ex);
                if (EngineHost.RethrowExceptions) throw;
            }
        }
    }

    internal static void Reset() => _queue.Clear();
}
