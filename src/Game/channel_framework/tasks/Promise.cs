/*
 * Links callbacks and asynchronous handlers into a chain in which each promise holds the next one.
 * A handler settles its promise through Resolve or Reject; Settle then runs the matching callback
 * and hands status and values to the next link. All and Any watch whole chains, and while these
 * are unfinished they check again each frame through a one-shot GameTimer entry.
 */
namespace Zr;

/// <summary>A small chained promise; joins are polled once a frame by the frame timer.</summary>
public sealed class Promise
{
    public enum Status { None = 0, Pending = 1, Resolved = 2, Rejected = 3 }

    public delegate void ResolveCallback(object[] paras);

    public Status status;
    public Action<ResolveCallback, ResolveCallback>? handler;
    public ResolveCallback? actResolve;
    public ResolveCallback? actReject;
    public Promise? thenPromise;
    public object[] paras = Array.Empty<object>();

    public Promise() { }

    /// <summary>
    /// The handler runs inside the constructor, so it may settle the promise before Then is called;
    /// Chain covers that case.
    /// </summary>
    public Promise(Action<ResolveCallback, ResolveCallback> handler)
    {
        this.handler = handler;
        RunHandler();
    }

    Promise(ResolveCallback? resolve, ResolveCallback? reject)
    {
        actResolve = resolve;
        actReject = reject;
    }

    void RunHandler()
    {
        if (handler == null || status != Status.None) return;
        status = Status.Pending;
        handler(Resolve, Reject);
    }

    void Resolve(object[] ps) { status = Status.Resolved; paras = ps; Settle(); }
    void Reject(object[] ps) { status = Status.Rejected; paras = ps; Settle(); }

    void Settle()
    {
        if (status == Status.Resolved)
        {
            // Cleared before the call, so that settling again, as Chain does, cannot run the
            // callback twice.
            var act = actResolve;
            actResolve = null;
            act?.Invoke(paras);
        }
        else if (status == Status.Rejected)
        {
            var act = actReject;
            actReject = null;
            act?.Invoke(paras);
        }
        else return;
        thenPromise?.StartFrom(status, paras);
    }

    /// <summary>
    /// A link with its own handler starts it whatever the parent's outcome and settles later by
    /// itself. A link with callbacks only takes over the parent's status at once and passes it on.
    /// </summary>
    void StartFrom(Status parent, object[] parentParas)
    {
        paras = parentParas;
        if (status == Status.None && handler != null) { RunHandler(); return; }
        status = parent;
        Settle();
    }

    public Promise Then(ResolveCallback? resolve, ResolveCallback? reject) => Chain(new Promise(resolve, reject));

    /// <summary>
    /// Uses the initializer, not the public constructor, so that the handler waits until this
    /// promise settles.
    /// </summary>
    public Promise Then(Action<ResolveCallback, ResolveCallback> handler) => Chain(new Promise { handler = handler });

    Promise Chain(Promise next)
    {
        thenPromise = next;
        // Starts the new link at once if this promise is already settled; while it is pending,
        // this does nothing.
        Settle();
        return next;
    }

    /// <summary>
    /// Walks from this link to the end: if A is resolved but its next link B is pending, A still
    /// gives false.
    /// </summary>
    public bool isResolvedRecursive
    {
        get
        {
            for (var p = this; p != null; p = p.thenPromise)
                if (p.status != Status.Resolved) return false;
            return true;
        }
    }

    /// <summary>
    /// An empty array resolves before the method returns; a later Then still fires through Chain.
    /// </summary>
    public static Promise All(Promise[] promises)
    {
        var all = new Promise();
        var left = new List<Promise>(promises);
        void Check()
        {
            for (int i = left.Count - 1; i >= 0; i--)
                if (left[i].isResolvedRecursive) left.RemoveAt(i);
            if (left.Count > 0) GameTimer.inst.AddFrameTimer(Check);
            else all.Resolve(Array.Empty<object>());
        }
        Check();
        return all;
    }

    public static Promise? Any(Promise[]? promises, int count = 1)
    {
        if (promises == null || promises.Length == 0) return null;
        if (count <= 0) count = 1;
        // Asking for 5 of 3 promises means all 3.
        if (count > promises.Length) count = promises.Length;
        var any = new Promise();
        var list = (Promise[])promises.Clone();
        void Check()
        {
            int done = 0;
            foreach (var p in list) if (p.isResolvedRecursive) done++;
            if (done >= count) any.Resolve(Array.Empty<object>());
            else GameTimer.inst.AddFrameTimer(Check);
        }
        Check();
        return any;
    }
}
