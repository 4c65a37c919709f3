/// <summary>
/// The ammunition production. Least form: the switch the waves turn; the ammunition side
/// completes it (production pace, conveyor).
/// </summary>
public partial class BulletGenerator : SceneSingleton<BulletGenerator>
{
    /// <summary>False while production is restricted to times with enemies on the field.</summary>
    public bool m_canGenerate = true;

    protected override void Awake() => InitializeSingleton();

    public void StopBulletGeneration() => m_canGenerate = false;

    public void StartBulletGeneration() => m_canGenerate = true;
}
