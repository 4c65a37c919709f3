namespace Zr;

public sealed partial class GameCtrl
{
    /// <summary>Other popups may open only while this holds.</summary>
    public static bool CanPopUp = true;
    /// <summary>Runs lost in a row: the result screen counts them, the menu's weapon-trial offer resets them.</summary>
    public static int FailCount;
    public static bool CanSpwnBulletByVideo = true;
    public float spwnBulletTime;

    /// <summary>A new run makes the bullets-by-video offer available again.</summary>
    public void StartGameReset()
    {
        CanSpwnBulletByVideo = true;
        spwnBulletTime = 0;
    }

    /// <summary>The win screen's show/skip cycle of "ggui"; least form: the default parameters always show.</summary>
    public static bool ShowSuccType_1() => true;

    /// <summary>The loss screen's show/skip cycle of "ggui"; least form: the default parameters always show.</summary>
    public static bool ShowFailType_1() => true;
}
