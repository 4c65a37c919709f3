using System.Numerics;
using Engine;

/// <summary>The puff of an enemy vanishing without dying: one of 50 pre-made effects.</summary>
public partial class EnemyDisablingFX : SceneSingleton<EnemyDisablingFX>
{
    public GameObject? enemyDisappearFXTemplate;
    public List<GameObject> m_enemyDisappearFX = new();
    FixedEffectSet? _set;

    protected override void Awake() => InitializeSingleton();

    protected override void Start()
    {
        FixedEffectSet.Fill(m_enemyDisappearFX, enemyDisappearFXTemplate, Transform);
        _set = new FixedEffectSet(m_enemyDisappearFX);
    }

    /// <summary>An enemy left the field without dying; dropped when all 50 puffs are showing.</summary>
    public static void Play(Vector3 position) => Instance?._set?.Play(position);
}
