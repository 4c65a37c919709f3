/// <summary>Saved state of one owned booster.</summary>
public class BoosterSaveData
{
    public BoosterType type;
    public int quantity;
    public float remainingCooldown;
}
