/*
 * Holds the countdown state of one timed callback; TimerTask advances it with HeartBeat, asks
 * IsEnd, then recycles, repeats or drops it.
 */
namespace Qn.Extend;

/// <summary>One task of the SDK's heartbeat timer: a period in heartbeats and a repeat count.</summary>
public sealed class Task
{
    public int golableTime;
    public Action<int>? endFunc;
    public string target;
    public bool isRecycle;
    public int rTimes;
    public int cTime;
    public bool pauseFlag;

    public Task(int golableTime, Action<int>? endFunc, string? target, int rTimes)
    {
        this.golableTime = golableTime;
        this.endFunc = endFunc;
        this.target = target ?? "";
        this.rTimes = rTimes;
        // Only -1 makes a task endless, and this is decided once: changing rTimes later does not
        // alter it.
        isRecycle = rTimes == -1;
    }

    /// <summary>
    /// A paused task keeps its count and continues from there after Resume.
    /// </summary>
    public void HeartBeat() { if (!pauseFlag) cTime++; }
    public bool IsEnd() => cTime >= golableTime;
    public void CallEndFunc() => endFunc?.Invoke(rTimes);
    public void Recycle() => cTime = 0;
    public bool IsRepeat() => rTimes > 0;
    public void Repeat() => rTimes--;
    public void Pause() => pauseFlag = true;
    public void Resume() => pauseFlag = false;
    public bool IsRecycle() => isRecycle;
    public string GetTarget() => target;
}
