/*
 * Hosts the routines that tasks run on and mirrors each started task in a list. Task.Start adds
 * the entry through AddTask; Update then refreshes it each frame and drops it once the task is
 * completed or stopped.
 */
using System.Collections;

namespace Zr;

/// <summary>Runs every task's routine and keeps a list of the live tasks for inspection.</summary>
public sealed class TaskManager : SingletonComponent<TaskManager>
{
    /// <summary>
    /// A copy of the task's state: writing to these fields does not steer the task, and Update
    /// overwrites them.
    /// </summary>
    public sealed class TaskInfo
    {
        public string name = "";
        public bool running;
        public bool pause;
        public bool stoped;
        public Task task = null!;
    }

    public readonly List<TaskInfo> taskInfos = new();

    public void AddTask(Task task)
    {
        // One entry per task object, so starting a task whose entry is still listed adds no second
        // one.
        foreach (var info in taskInfos) if (info.task == task) return;
        taskInfos.Add(new TaskInfo { name = task.Name, running = task.IsRunning, pause = task.IsPaused, task = task });
    }

    public Task StartTask(IEnumerator routine) => Task.Start(routine);
    public Task StartTask(IEnumerator routine, Action<Task>? onCompleted) => Task.Start(routine, onCompleted);
    public Task CreateTask(IEnumerator routine, bool autoStart) => Task.Create(routine, autoStart);
    public Task CreateTask(IEnumerator routine, Action<Task>? onCompleted, bool autoStart) => Task.Create(routine, onCompleted, autoStart);

    protected override void Update()
    {
        // Walks backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = taskInfos.Count - 1; i >= 0; i--)
        {
            var info = taskInfos[i];
            if (info.task.IsCompleted || info.task.IsStoped) { taskInfos.RemoveAt(i); continue; }
            info.name = info.task.Name;
            info.running = info.task.IsRunning;
            info.pause = info.task.IsPaused;
            info.stoped = false;
        }
    }
}
