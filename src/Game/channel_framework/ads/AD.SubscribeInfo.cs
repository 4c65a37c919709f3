/*
 * Polls one placement's readiness through one-shot scheduling: Schedule arms a timer, Poll checks
 * and, for a loop, arms the next. Membership in AD.subscribes keeps the loop alive, so ending it
 * takes both Cancel and removal from that list, as UnsubscribeVideoReady does.
 */
namespace Zr;

public static partial class AD
{
    /// <summary>A live readiness subscription: polls the placement and reports changes.</summary>
    public sealed class SubscribeInfo
    {
        public string adName = "";
        public bool loop;
        public float interval;
        public float delay;
        public bool ignoreTimeScale;
        public Action<bool>? callback;
        public bool isReady;
        public GameTimer.SecondsTimerInfo? timer;
        public float lastCallbackTime { get; set; }

        GameTimer.FrameTimerInfo? _frameTimer;

        /// <summary>
        /// SubscribeVideoReady keeps intervals at 1 or more, so the frame timer serves only a first
        /// poll with zero delay.
        /// </summary>
        internal void Schedule(float seconds)
        {
            // A zero delay polls on the next frame; the seconds timers refuse a zero period.
            if (seconds <= 0) { _frameTimer = GameTimer.inst.AddFrameTimer(Poll); return; }
            timer = GameTimer.inst.AddTimer(seconds, 1, ignoreTimeScale, Poll);
        }

        void Poll()
        {
            timer = null;
            _frameTimer = null;
            bool ready = IsVideoReady(adName, null, true);
            // Reports changes only, starting from false: polls of false, true, true, false call
            // back with true, then false.
            if (ready != isReady)
            {
                isReady = ready;
                callback?.Invoke(ready);
            }
            // Tested after the callback, which may have unsubscribed this entry; re-arming without
            // the test would revive it.
            if (loop && subscribes.Contains(this)) Schedule(interval);
        }

        public void Cancel()
        {
            var timers = GameTimer.Existing;
            if (timers != null)
            {
                timers.RemoveTimer(timer);
                timers.RemoveFrameTimer(_frameTimer);
            }
            timer = null;
            _frameTimer = null;
        }
    }
}
