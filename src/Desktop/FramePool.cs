namespace Desktop;

/// <summary>
/// A few worker threads kept for the frame's copy work: <see cref="Run"/> splits a range into
/// blocks that the workers and the calling thread take in turn, and returns when all are done.
/// Nothing is allocated per run.
/// </summary>
public sealed class FramePool : IDisposable
{
    readonly Thread[] _threads;
    readonly SemaphoreSlim _start = new(0);
    readonly CountdownEvent _done;
    Action<int, int>? _work;
    int _count, _next, _grain;
    volatile bool _stopping;

    /// <summary>Workers beside the calling thread: a few, leaving cores to the renderer's own threads.</summary>
    public static int DefaultWorkers => Math.Clamp(Environment.ProcessorCount / 3, 0, 3);

    public FramePool(int workers)
    {
        _threads = new Thread[Math.Max(0, workers)];
        _done = new CountdownEvent(1);
        for (int i = 0; i < _threads.Length; i++)
        {
            _threads[i] = new Thread(Loop) { IsBackground = true, Name = "frame-copy-" + i };
            _threads[i].Start();
        }
    }

    public int Workers => _threads.Length;

    /// <summary>Runs work(from, to) over [0, count) in blocks of about grain items; on this thread alone when small.</summary>
    public void Run(int count, int grain, Action<int, int> work)
    {
        if (count <= 0) return;
        grain = Math.Max(1, grain);
        if (_threads.Length == 0 || count <= grain) { work(0, count); return; }
        _work = work;
        _count = count;
        _grain = grain;
        _next = 0;
        int helpers = Math.Min(_threads.Length, (count + grain - 1) / grain - 1);
        _done.Reset(helpers);
        _start.Release(helpers);
        Drain();
        _done.Wait();
        _work = null;
    }

    void Drain()
    {
        var work = _work!;
        while (true)
        {
            int from = Interlocked.Add(ref _next, _grain) - _grain;
            if (from >= _count) return;
            work(from, Math.Min(_count, from + _grain));
        }
    }

    void Loop()
    {
        while (true)
        {
            _start.Wait();
            if (_stopping) return;
            try { Drain(); }
            finally { _done.Signal(); }
        }
    }

    public void Dispose()
    {
        _stopping = true;
        _start.Release(_threads.Length);
        foreach (var t in _threads) t.Join();
        _start.Dispose();
        _done.Dispose();
    }
}
