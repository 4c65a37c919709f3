/*
 * Calls back actions after a time, after a number of frames or once a condition holds. The Add
 * methods and WaitUtil put entries into three lists, and Update walks these each frame in a fixed
 * order, then raises OnFrameUpdate. An entry leaves its list when its loops are used up, its wait
 * is done, its bound object is gone or a caller removes it. Actions may add and remove entries
 * while a walk is under way.
 */
using Engine;

namespace Zr;

/// <summary>
/// The framework's frame-driven timers: seconds timers on scaled or unscaled time, frame timers
/// and wait-until entries, each optionally bound to an object that must still exist.
/// </summary>
public sealed class GameTimer : SingletonComponent<GameTimer>
{
    public class TimerInfo
    {
        public bool isBinded;
        public GameObject? bindObject;

        /// <summary>
        /// An unbound entry is always valid. A bound one is dropped on the next tick after its
        /// object is gone, without running its action.
        /// </summary>
        public bool IsValid => !isBinded || GameObject.Alive(bindObject);

        public void Bind(GameObject obj)
        {
            isBinded = true;
            bindObject = obj;
        }
    }

    public sealed class SecondsTimerInfo : TimerInfo
    {
        public float seconds;
        public float secondsPassed;
        /// <summary>
        /// Runs left: a positive number counts down, a negative one repeats until removed, and 0
        /// drops the entry without running it.
        /// </summary>
        public int loops;
        public bool unscale;
        public Action? action;
    }

    public sealed class FrameTimerInfo : TimerInfo
    {
        public int frames;
        public int framesPassed;
        public int loops;
        public Action? action;
    }

    public sealed class WaitConditionInfo : TimerInfo
    {
        public delegate bool ConditionFunc();
        public ConditionFunc? condition;
        public Action? action;
        /// <summary>
        /// Setting this from outside drops the wait on the next tick without running its action.
        /// </summary>
        public bool isDone;
    }

    public readonly List<SecondsTimerInfo> secondsTimers = new();
    public readonly List<FrameTimerInfo> frameTimers = new();
    public readonly List<WaitConditionInfo> waits = new();

    public event Action<float, float>? OnFrameUpdate;

    public SecondsTimerInfo? AddTimer(float seconds, Action act) => AddTimer(seconds, 1, false, act);
    public SecondsTimerInfo? AddTimer(float seconds, int loops, Action act) => AddTimer(seconds, loops, false, act);
    public SecondsTimerInfo? AddUnscaleTimer(float seconds, Action act) => AddTimer(seconds, 1, true, act);
    public SecondsTimerInfo? AddUnscaleTimer(float seconds, int loops, Action act) => AddTimer(seconds, loops, true, act);

    public SecondsTimerInfo? AddTimer(float seconds, int loops, bool unscale, Action? act)
    {
        // A zero or negative time adds nothing and the action does not run, not even at once;
        // callers must expect null.
        if (seconds <= 0 || act == null) return null;
        var info = new SecondsTimerInfo { seconds = seconds, loops = loops, unscale = unscale, action = act };
        secondsTimers.Add(info);
        return info;
    }

    /// <summary>
    /// Removes each timer whose delegate equals this one, meaning same method and same target. To
    /// remove a single timer, keep the returned info.
    /// </summary>
    public void RemoveTimer(Action act) => secondsTimers.RemoveAll(t => t.action == act);
    public void RemoveTimer(SecondsTimerInfo? timerInfo) { if (timerInfo != null) secondsTimers.Remove(timerInfo); }

    public FrameTimerInfo? AddFrameTimer(Action act) => AddFrameTimer(1, 1, act);
    public FrameTimerInfo? AddFrameTimer(int frames, Action act) => AddFrameTimer(frames, 1, act);

    public FrameTimerInfo? AddFrameTimer(int frames, int loops, Action? act)
    {
        if (frames < 1 || act == null) return null;
        var info = new FrameTimerInfo { frames = frames, loops = loops, action = act };
        frameTimers.Add(info);
        return info;
    }

    public void RemoveFrameTimer(Action act) => frameTimers.RemoveAll(t => t.action == act);
    public void RemoveFrameTimer(FrameTimerInfo? timerInfo) { if (timerInfo != null) frameTimers.Remove(timerInfo); }

    public WaitConditionInfo WaitUtil(WaitConditionInfo.ConditionFunc condition, Action act)
    {
        var info = new WaitConditionInfo { condition = condition, action = act };
        waits.Add(info);
        return info;
    }

    public void RemoveWaitUtil(Action act) => waits.RemoveAll(w => w.action == act);
    public void RemoveWaitUtil(WaitConditionInfo? wait) { if (wait != null) waits.Remove(wait); }

    protected override void Update()
    {
        float scaled = Clock.DeltaTime, unscaled = Clock.UnscaledDeltaTime;
        // The order shows in same-frame effects: a one-frame timer added by a seconds action
        // already fires in this Update, and a wait added by a timer action is tested in it too.
        TickSeconds(scaled, unscaled);
        TickFrames();
        TickWaits();
        OnFrameUpdate?.Invoke(scaled, unscaled);
    }

    // Each walk takes its count once, from the newest entry back, so entries added meanwhile wait a frame.
    void TickSeconds(float scaled, float unscaled)
    {
        for (int i = secondsTimers.Count - 1; i >= 0; i--)
        {
            // An action may have removed several entries: if the one at index 4 of 5 leaves only
            // 2, indexes 3 and 2 no longer exist.
            if (i >= secondsTimers.Count) continue;
            var t = secondsTimers[i];
            if (!t.IsValid) { secondsTimers.RemoveAt(i); continue; }
            if (t.loops != 0)
            {
                t.secondsPassed += t.unscale ? unscaled : scaled;
                if (t.secondsPassed >= t.seconds)
                {
                    // Counted before the action runs, so the action sees the runs left and can set
                    // loops to 0 to end its own timer.
                    if (t.loops > 0) t.loops--;
                    // Restarts from 0 without carrying the excess: a 1 s timer with 0.4 s frames
                    // fires at 1.2 s, then again 1.2 s later, and at most once a frame.
                    if (t.loops != 0) t.secondsPassed = 0;
                    t.action?.Invoke();
                }
            }
            if (t.loops == 0) Remove(secondsTimers, t, i);
        }
    }

    void TickFrames()
    {
        for (int i = frameTimers.Count - 1; i >= 0; i--)
        {
            if (i >= frameTimers.Count) continue;
            var t = frameTimers[i];
            if (!t.IsValid) { frameTimers.RemoveAt(i); continue; }
            if (t.loops != 0)
            {
                t.framesPassed++;
                // With frames set to 3, the action runs on the third tick after the entry was
                // added.
                if (t.framesPassed >= t.frames)
                {
                    if (t.loops > 0) t.loops--;
                    if (t.loops != 0) t.framesPassed = 0;
                    t.action?.Invoke();
                }
            }
            if (t.loops == 0) Remove(frameTimers, t, i);
        }
    }

    void TickWaits()
    {
        for (int i = waits.Count - 1; i >= 0; i--)
        {
            if (i >= waits.Count) continue;
            var w = waits[i];
            if (!w.IsValid) { waits.RemoveAt(i); continue; }
            if (!w.isDone && w.condition != null && w.condition())
            {
                // Marked before the action, so the wait counts as done even if the action throws,
                // and the action is not run again.
                w.isDone = true;
                w.action?.Invoke();
            }
            if (w.isDone) Remove(waits, w, i);
        }
    }

    // An action may have changed the list; remove the entry itself, wherever it now stands.
    static void Remove<TInfo>(List<TInfo> list, TInfo entry, int index) where TInfo : class
    {
        // If the action of entry 2 removed entry 0, entry 2 now stands at index 1, and removing by
        // index would drop its neighbour. If the action removed its own entry, the search finds
        // nothing and the list stays as it is.
        if (index < list.Count && list[index] == entry) list.RemoveAt(index);
        else list.Remove(entry);
    }
}
