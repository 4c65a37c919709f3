using System.Diagnostics;

/// <summary>The state of one loading: its step, a 0..1 progress and a token of its own.</summary>
public sealed class LoadingProgress
{
    public int m_loadingSteps = (int)LoadingStates.Finished;
    public int m_currentSteps;
    readonly Stopwatch _stopwatch = Stopwatch.StartNew();

    public string Token { get; } = Guid.NewGuid().ToString();
    public LoadingStates CurrentState { get; private set; } = LoadingStates.None;
    public float Progress => m_loadingSteps <= 0 ? 1f : Math.Clamp((float)m_currentSteps / m_loadingSteps, 0f, 1f);
    public TimeSpan Elapsed => _stopwatch.Elapsed;

    internal void Advance(LoadingStates state)
    {
        CurrentState = state;
        m_currentSteps = (int)state;
        if (state == LoadingStates.Finished) _stopwatch.Stop();
    }
}
