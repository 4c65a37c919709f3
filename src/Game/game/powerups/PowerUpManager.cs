using Engine;

/// <summary>The run power-ups. Least form: the definitions and the ones a world unlocks; levels and the choice window are completed elsewhere.</summary>
public partial class PowerUpManager : Component
{
    static PowerUpManager? _instance;
    public static PowerUpManager? Instance => Alive(_instance) ? _instance : null;

    public List<UpgradeElementSO> upgrades = new();
    /// <summary>One entry per power-up level.</summary>
    public float[] upgradeChances = new float[6];

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>The power-ups above level 0 with their levels; none until the levels are built.</summary>
    public List<(UpgradeElementSO, int)> ActivePowerups() => new();

    /// <summary>The power-ups whose unlock world is <paramref name="worldNumber"/>.</summary>
    public List<UpgradeElementSO> NewPowerUps(int worldNumber)
    {
        var list = new List<UpgradeElementSO>();
        foreach (var u in upgrades) if (u.ChapterToUnlock == worldNumber) list.Add(u);
        return list;
    }
}
