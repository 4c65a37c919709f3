using Engine;

namespace Desktop;

/// <summary>
/// Counts a smoke run's frames from the first frame of the main scene. The window boots first,
/// and how many frames the boot takes is not fixed, so the scripted steps and shots are placed
/// on this count rather than on the window's.
/// </summary>
public sealed class ScenarioClock
{
    /// <summary>Window frames the boot may take before the run gives up on the main scene.</summary>
    public const int BootLimit = 600;

    int _start = -1;

    /// <summary>True from the first frame of the main scene on.</summary>
    public bool Running => _start >= 0;
    /// <summary>Window frames spent before the main scene came.</summary>
    public int BootFrames => Math.Max(_start, 0);
    /// <summary>This frame counted from the main scene's first (0), or -1 while the boot runs.</summary>
    public int Frame { get; private set; } = -1;

    /// <summary>Called once at the start of every window frame; true when the main scene is up.</summary>
    public bool Advance(int windowFrame)
    {
        if (_start < 0 && SceneManager.ActiveScene.Name == MainGameSceneBuilder.SceneName) _start = windowFrame;
        Frame = _start < 0 ? -1 : windowFrame - _start;
        return _start >= 0;
    }

    /// <summary>True when the run has had its frames in the main scene, or the boot took too long.</summary>
    public bool Ends(int windowFrame, int sceneFrames)
        => _start >= 0 ? windowFrame - _start >= sceneFrames : windowFrame >= BootLimit;
}
