namespace Zr;

/// <summary>The show/skip cycles of the channel's popups. Least form: the power-up window's cycle; the pacing side completes it.</summary>
public sealed partial class GameCtrl
{
    /// <summary>What <see cref="ShowSkillType_1"/> answers until its cycle is built: plain cards.</summary>
    public bool skillTypeShown = true;

    /// <summary>Plain cards (true) or check mode (false) for the power-up window.</summary>
    public bool ShowSkillType_1() => skillTypeShown;
}
