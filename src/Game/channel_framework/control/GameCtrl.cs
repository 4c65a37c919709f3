using Engine;

namespace Zr;

/// <summary>The channel game control. Least form: the power-up window's show cycle; completed elsewhere.</summary>
public partial class GameCtrl : Component
{
    public static GameCtrl? inst;
    /// <summary>Answer of <see cref="ShowSkillType_1"/> in this least form.</summary>
    public static bool skillTypeForTests = true;

    public bool ShowSkillType_1() => skillTypeForTests;
}
