using Engine;

/// <summary>The game speed. Least form: the tap speed-up flag the conveyor and enemies read; completed elsewhere.</summary>
public partial class SpeedManager : Component
{
    /// <summary>True while the tap speed-up lasts.</summary>
    public static bool speedUp;
}
