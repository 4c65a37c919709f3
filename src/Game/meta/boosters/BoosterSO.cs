/// <summary>The definition of one booster kind.</summary>
public sealed class BoosterSO
{
    public BoosterType type;
    /// <summary>Sprite name of the booster's icon.</summary>
    public string icon = "";
    public string description = "";
    /// <summary>Seconds before the booster can be fired again.</summary>
    public float cooldown;
    /// <summary>The effect lasts; the slot counts the buff down before the cooldown.</summary>
    public bool timedBuff;
    public float buffDuration;
}
