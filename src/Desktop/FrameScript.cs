using System.Numerics;

namespace Desktop;

/// <summary>
/// What the window's frame loop does beside playing: a player's window takes the real frame time
/// and opens pages; a smoke run (<see cref="Smoke"/>) scripts the input, steps at a fixed rate and
/// writes its shots.
/// </summary>
public interface IFrameScript
{
    /// <summary>The data folder the launch opens; null for the chosen one (the variable's, else the player's own).</summary>
    string? DataFolder { get; }
    /// <summary>Called once the launch has reset the process, before the first scene.</summary>
    void AfterLaunchReset();
    /// <summary>A checked web address the game asks to open.</summary>
    void OpenPage(string url);
    /// <summary>True when the window should close before this frame.</summary>
    bool Ends(int frame);
    void BeforeFrame(int frame, InputBridge input, Vector2 windowSize);
    /// <summary>The time this frame steps the game by, from the time the last frame took.</summary>
    float StepSeconds(float frameTime);
    /// <summary>The frame rate to hold, from the one the game wants (0: no wait).</summary>
    int FrameRate(int wanted);
    /// <summary>True when this frame draws nothing but the clear colour.</summary>
    bool EmptyWindow { get; }
    /// <summary>Called after the frame is drawn, before it is presented.</summary>
    void AfterDraw(int frame);
}

/// <summary>A player's window: nothing scripted.</summary>
public sealed class PlayerWindow : IFrameScript
{
    public string? DataFolder => null;
    public void AfterLaunchReset() { }
    public void OpenPage(string url) => PageOpener.Open(url);
    public bool Ends(int frame) => false;
    public void BeforeFrame(int frame, InputBridge input, Vector2 windowSize) { }
    public float StepSeconds(float frameTime) => frameTime;
    public int FrameRate(int wanted) => wanted;
    public bool EmptyWindow => false;
    public void AfterDraw(int frame) { }
}
