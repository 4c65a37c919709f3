namespace Gizmora;

/// <summary>The play-area gate. Least form: the two switches; the gated input is completed elsewhere.</summary>
public partial class PlayAreaInterraction
{
    static PlayAreaInterraction? _instance;
    public static PlayAreaInterraction Instance => _instance ??= new PlayAreaInterraction();

    public bool m_interraction = true;
    /// <summary>While false all board input is blocked.</summary>
    public bool Interraction { get => m_interraction; set => m_interraction = value; }
    /// <summary>Turret slots react to taps only while true.</summary>
    public bool turretSlotInteraction = true;
}
