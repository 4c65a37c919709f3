/*
 * Keeps the SDK's running tasks in one static list and advances them all on each HeartBeat call. A
 * task whose period is over is restarted if endless, restarted with one repeat fewer if repeats
 * remain, and otherwise removed. Callbacks run inside the loop and may change the list.
 */
using Engine;
namespace Qn.Extend;

/// <summary>The SDK's task list, advanced by one heartbeat per second of game time.</summary>
public static class TimerTask
{
    static TimerTask() => ProcessState.Join(typeof(TimerTask), () => taskList.Clear());

    public static readonly List<Task> taskList = new();

    public static Task AddTask(int golableTime, Action<int>? endFunc, string? target, int rTimes)
    {
        var task = new Task(golableTime, endFunc, target, rTimes);
        taskList.Add(task);
        return task;
    }

    public static void AddTask(Task task) => taskList.Add(task);

    public static void InitTimer() => HeartBeat();

    public static void HeartBeat()
    {
        // Newest first; tasks appended by a callable are first counted at the next heartbeat.
        for (int i = taskList.Count - 1; i >= 0; i--)
        {
            // A callback may have removed several tasks, leaving i past the end of the list.
            if (i >= taskList.Count) continue;
            var task = taskList[i];
            task.HeartBeat();
            if (!task.IsEnd()) continue;
            if (task.IsRecycle())
            {
                task.Recycle();
                task.endFunc?.Invoke(-1);
            }
            else if (task.IsRepeat())
            {
                // Count and timer are updated before the callback, which therefore receives the
                // repeats still left: rTimes 3 yields calls with 2, 1 and 0, and the task leaves
                // the list one period later without a call.
                task.Repeat();
                task.Recycle();
                task.CallEndFunc();
            }
            else
            {
                taskList.Remove(task);
            }
        }
    }

    public static void RemoveTask(Task task)
    {
        int index = taskList.LastIndexOf(task);
        if (index >= 0) taskList.RemoveAt(index);
    }

    /// <summary>
    /// Removes at most one task, the newest with this target.
    /// </summary>
    public static void RemoveTaskByTarget(string target)
    {
        for (int i = taskList.Count - 1; i >= 0; i--)
        {
            if (taskList[i].target != target) continue;
            taskList.RemoveAt(i);
            return;
        }
    }

    public static bool HaveTargetTask(string target)
    {
        foreach (var task in taskList) if (task.target == target) return true;
        return false;
    }
}
