/*
 * Wraps an enumerator in a task whose Wrapper advances it step by step as a routine on
 * TaskManager. Start registers the task and launches the wrapper; Stop and Pause only set flags,
 * which the wrapper reads before each step. The wrapper alone raises the completed and stopped
 * events. Continuations and joins are themselves tasks that poll IsCompleted on the tasks they
 * wait for.
 */
using System.Collections;
using Engine;

namespace Zr;

/// <summary>
/// One timed routine run on the task manager, with a name, pause, stop, completion callbacks,
/// continuations and joins. The routine's first step runs on the frame after the start.
/// </summary>
public sealed class Task
{
    static Task() => ProcessState.Join(typeof(Task), ResetIds);

    static uint nextTaskId;

    string _name = "Task";
    readonly IEnumerator? routine;

    public event Action<Task>? onStarted;
    public event Action<Task>? onPaused;
    public event Action<Task>? onUnpaused;
    public event Action<Task>? onCompleted;
    public event Action<Task>? onStoped;

    Task(IEnumerator? routine)
    {
        this.routine = routine;
        // Counted up before use, so the first name is "Task1".
        nextTaskId++;
        _name = string.Format("Task{0}", nextTaskId);
    }

    public string Name
    {
        get => _name;
        // A blank name is ignored and the old one stays.
        set { if (!string.IsNullOrWhiteSpace(value)) _name = value; }
    }

    public bool IsRunning { get; private set; }
    public bool IsCompleted { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsStoped { get; private set; }

    public static Task Create(IEnumerator routine, bool autoStart) => Create(routine, null, autoStart);

    /// <summary>
    /// The completion callback is attached before the start. With autoStart, onStarted is raised
    /// before the caller gets the task, so a handler for it needs autoStart false, then OnStart,
    /// then Start.
    /// </summary>
    public static Task Create(IEnumerator routine, Action<Task>? onCompleted, bool autoStart)
    {
        var task = new Task(routine);
        if (onCompleted != null) task.onCompleted += onCompleted;
        if (autoStart) task.Start();
        return task;
    }

    public static Task Start(IEnumerator routine) => Create(routine, null, true);
    public static Task Start(IEnumerator routine, Action<Task>? onCompleted) => Create(routine, onCompleted, true);

    public Task Start()
    {
        if (IsRunning) return this;
        // Set before AddTask, which copies the flag into its entry, and before the wrapper, whose
        // loop runs only while it is true.
        IsRunning = true;
        var manager = TaskManager.inst;
        manager.AddTask(this);
        manager.StartRoutine(Wrapper());
        onStarted?.Invoke(this);
        return this;
    }

    /// <summary>
    /// Takes effect when the wrapper next resumes: onStoped is raised then, not here, and a wait
    /// the routine has already yielded runs out first.
    /// </summary>
    public void Stop()
    {
        IsStoped = true;
        IsRunning = false;
    }

    public void Pause()
    {
        IsPaused = true;
        onPaused?.Invoke(this);
    }

    public void Unpause()
    {
        IsPaused = false;
        onUnpaused?.Invoke(this);
    }

    public Task SetName(string name) { Name = name; return this; }
    public Task OnStart(Action<Task>? act) { if (act != null) onStarted += act; return this; }
    public Task OnPause(Action<Task>? act) { if (act != null) onPaused += act; return this; }
    public Task OnUnPause(Action<Task>? act) { if (act != null) onUnpaused += act; return this; }
    public Task OnComplete(Action<Task>? act) { if (act != null) onCompleted += act; return this; }
    public Task OnStop(Action<Task>? act) { if (act != null) onStoped += act; return this; }

    IEnumerator Wrapper()
    {
        // This frame's delay lets a caller chain OnComplete or OnStop after Start and still be in
        // time for a routine that ends at once.
        yield return null;
        while (IsRunning)
        {
            // A paused task idles frame by frame without advancing the routine; going back to the
            // loop test lets Stop end it while paused.
            if (IsPaused) { yield return null; continue; }
            if (routine != null && routine.MoveNext())
            {
                yield return routine.Current;
                continue;
            }
            IsRunning = false;
        }
        // IsRunning is false both after a stop and after a normal end; IsStoped tells them apart,
        // so one of the two events is raised, not both.
        if (IsStoped) onStoped?.Invoke(this);
        else
        {
            IsCompleted = true;
            onCompleted?.Invoke(this);
        }
    }

    // Continuations and joins ---------------------------------------------------------

    public Task ContinueWith(IEnumerator routine, Action<Task>? onCompleted)
    {
        var next = Create(routine, onCompleted, false);
        Start(Watch(next, startOnly: false));
        return next;
    }

    public Task Then(IEnumerator routine, Action<Task>? onCompleted) => ContinueWith(routine, onCompleted);

    public Task ContinueWith(Task task)
    {
        // Holds the given task even if it is already running. The flag is set directly here and in
        // Watch, so onPaused and onUnpaused are not raised.
        task.IsPaused = true;
        Start(Watch(task, startOnly: true));
        return task;
    }

    public Task Then(Task task) => ContinueWith(task);

    IEnumerator Watch(Task next, bool startOnly)
    {
        while (!IsCompleted) yield return null;
        if (startOnly)
        {
            next.IsPaused = false;
            if (!next.IsRunning) next.Start();
            yield break;
        }
        next.Start();
        while (!next.IsCompleted) yield return null;
    }

    /// <summary>
    /// Waits for the tasks one after another, which takes as long as the slowest. It does not start
    /// them.
    /// </summary>
    public static Task WhenAll(params Task[] tasks)
    {
        var copy = (Task[])tasks.Clone();
        return Start(All(copy));
    }

    static IEnumerator All(Task[] tasks)
    {
        foreach (var t in tasks)
            while (!t.IsCompleted) yield return Wait.EndOfFrame;
    }

    public static Task WhenAny(params Task[] tasks) => WhenAny(1, tasks);

    public static Task WhenAny(int count, params Task[] tasks)
    {
        var copy = (Task[])tasks.Clone();
        // The order of the two limits matters: 0 of 3 tasks becomes 1 and 5 of 3 becomes 3, while
        // an empty array brings the count to 0, so the join ends after its first wait.
        if (count <= 0) count = 1;
        if (count > copy.Length) count = copy.Length;
        return Start(Any(count, copy));
    }

    static IEnumerator Any(int count, Task[] tasks)
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            int done = 0;
            foreach (var t in tasks) if (t.IsCompleted) done++;
            if (done >= count) yield break;
        }
    }

    /// <summary>
    /// The next task created is named "Task1" again.
    /// </summary>
    internal static void ResetIds() => nextTaskId = 0;
}
