using Engine;

namespace Zr;

/// <summary>
/// The channel game control. Least form: the run reset, the pop-up permission, the loss counter
/// and the result layouts of the default parameters; the rest is completed elsewhere.
/// </summary>
public partial class GameCtrl : Component
{
    public static GameCtrl? inst;

    /// <summary>Other popups may open only while this holds.</summary>
    public static bool CanPopUp = true;
    /// <summary>Runs lost in a row.</summary>
    public static int FailCount;
    public static bool CanSpwnBulletByVideo = true;
    public float spwnBulletTime;

    protected override void Awake() => inst = this;

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    /// <summary>A new run makes the bullets-by-video offer available again.</summary>
    public void StartGameReset()
    {
        CanSpwnBulletByVideo = true;
        spwnBulletTime = 0;
    }

    /// <summary>The win screen's show/skip cycle; the default parameters always show.</summary>
    public static bool ShowSuccType_1() => true;

    /// <summary>The loss screen's show/skip cycle; the default parameters always show.</summary>
    public static bool ShowFailType_1() => true;
}
