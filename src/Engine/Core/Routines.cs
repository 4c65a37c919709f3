/*
 * Steps iterator routines owned by components and defines the timed and conditional waits they can
 * yield. Start runs a routine up to its first wait; after that each Tick copies the running list,
 * asks Ready which handles may go on in that phase, and hands those to Advance, which steps the
 * iterator until it waits, ends or throws. A null phase is the ordinary frame tick, while
 * fixed-step and end-of-frame waits answer only to their own phase. What a routine waits on, and
 * since when, is kept in its handle.
 */
using System.Collections;

namespace Engine;

internal sealed class WaitSeconds(float seconds, bool real) : Wait
{
    /// <summary>
    /// Only the length is held here, because Wait hands one instance to many routines; the start
    /// time belongs in the handle's WaitStart.
    /// </summary>
    public readonly float Duration = seconds;
    internal override Kind WaitKind => real ? Kind.RealSeconds : Kind.Seconds;
}

internal sealed class WaitCondition(Func<bool> condition, bool until) : Wait
{
    public bool Satisfied => until ? condition() : !condition();
    internal override Kind WaitKind => until ? Kind.Until : Kind.While;
}

/// <summary>Frame-stepped iterator routines owned by components.</summary>
internal static class Routines
{
    static Routines() => ProcessState.Join(typeof(Routines), Reset);

    static readonly List<RoutineHandle> _running = new();

    public static RoutineHandle Start(Component owner, IEnumerator routine)
    {
        var handle = new RoutineHandle(owner);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Error($"Routine couldn't be started because the object '{owner.GameObject.Name}' is inactive");
            // A refused start still gives a handle that is done, so a routine that yields it goes
            // on at a later frame tick instead of waiting forever.
            handle.IsDone = true;
            return handle;
        }
        handle.Stack.Push(routine);
        handle.StartFrame = Clock.FrameCount;
        // Listed before the first step, because Advance takes the handle off again if the routine
        // ends or throws at once.
        _running.Add(handle);
        Advance(handle);
        return handle;
    }

    public static void Stop(RoutineHandle handle)
    {
        // A tick in progress may still hold this handle in its buffer; the flag makes it skip the
        // handle, and also releases routines waiting on it.
        handle.IsDone = true;
        handle.Stack.Clear();
        _running.Remove(handle);
    }

    public static void StopAll(Component owner)
    {
        // Walks backwards so that RemoveAt shifts only entries already checked.
        for (int i = _running.Count - 1; i >= 0; i--)
            if (_running[i].Owner == owner) { _running[i].IsDone = true; _running[i].Stack.Clear(); _running.RemoveAt(i); }
    }

    public static int Count => _running.Count;

    /// <summary>Resumes the routines that wait on the given phase.</summary>
    public static void Tick(Wait.Kind? phase)
    {
        // Routines started while ticking wait for the next tick; a buffer per depth keeps this copy-free in steady state.
        var buffer = _depth < _buffers.Count ? _buffers[_depth] : AddBuffer();
        buffer.Clear();
        buffer.AddRange(_running);
        // A Tick called from inside a routine takes the next buffer, so it cannot disturb the list
        // being walked here.
        _depth++;
        try
        {
            foreach (var h in buffer)
            {
                if (h.IsDone) continue;
                if (Ready(h, phase)) Advance(h);
            }
        }
        finally
        {
            _depth--;
            buffer.Clear();
        }
    }

    static readonly List<List<RoutineHandle>> _buffers = new();
    static int _depth;

    static List<RoutineHandle> AddBuffer()
    {
        var b = new List<RoutineHandle>();
        _buffers.Add(b);
        return b;
    }

    static bool Ready(RoutineHandle h, Wait.Kind? phase)
    {
        // Frame-phase waits never resume in the frame that yielded them.
        if (phase == null && h.StartFrame == Clock.FrameCount) return false;
        switch (h.Waiting)
        {
            case null:
                // Started this frame: the first resume is next frame.
                return phase == null;
            case WaitSeconds s when s.WaitKind == Wait.Kind.Seconds:
                // The tolerance absorbs rounding: 0.1f widens to about 0.1000000015, so an elapsed
                // 0.1 would otherwise miss by a hair and cost another frame.
                return phase == null && Clock.TimeD - h.WaitStart >= s.Duration - 1e-6;
            case WaitSeconds s:
                return phase == null && Clock.UnscaledTimeD - h.WaitStart >= s.Duration - 1e-6;
            case WaitCondition c:
                return phase == null && c.Satisfied;
            case Wait w when w.WaitKind == Wait.Kind.FixedStep:
                return phase == Wait.Kind.FixedStep;
            case Wait w when w.WaitKind == Wait.Kind.EndOfFrame:
                return phase == Wait.Kind.EndOfFrame;
            // If the other routine ends earlier in this same tick, a waiter later in the buffer
            // can resume at once; one placed before it resumes next frame.
            case RoutineHandle other:
                return phase == null && other.IsDone;
            case SceneLoad load:
                return phase == null && load.IsDone;
            default:
                return phase == null;
        }
    }

    static void Advance(RoutineHandle h)
    {
        while (h.Stack.Count > 0)
        {
            var top = h.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                EngineHost.ReportException(ex);
                Stop(h);
                if (EngineHost.RethrowExceptions) throw;
                return;
            }
            // The step may have stopped its own routine, which empties the stack, so the Pop below
            // would throw.
            if (h.IsDone) return;
            // An ended inner iterator gives way to the one that yielded it, and a newly yielded
            // one starts at once; neither costs a frame.
            if (!moved) { h.Stack.Pop(); continue; }
            var yielded = top.Current;
            if (yielded is IEnumerator nested) { h.Stack.Push(nested); continue; }
            h.Waiting = yielded;
            // Restamped at each wait, not just at the start, since Ready uses it to hold
            // frame-phase waits until a later frame.
            h.StartFrame = Clock.FrameCount;
            if (yielded is WaitSeconds ws)
            {
                h.WaitStart = ws.WaitKind == Wait.Kind.Seconds ? Clock.TimeD : Clock.UnscaledTimeD;
                // A wait of zero or less resumes next frame, like a plain frame wait.
                if (ws.Duration <= 0) h.Waiting = null;
            }
            return;
        }
        h.IsDone = true;
        _running.Remove(h);
    }

    public static void Reset()
    {
        _running.Clear();
        _depth = 0;
        foreach (var b in _buffers) b.Clear();
    }
}
