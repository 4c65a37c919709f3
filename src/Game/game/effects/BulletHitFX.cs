using System.Numerics;
using Engine;

/// <summary>The impact of a bullet: one of 50 pre-made effects at the hit point.</summary>
public partial class BulletHitFX : SceneSingleton<BulletHitFX>
{
    public GameObject? hitFXTemplate;
    public List<GameObject> m_hitFX = new();
    FixedEffectSet? _set;

    protected override void Awake() => InitializeSingleton();

    protected override void Start()
    {
        FixedEffectSet.Fill(m_hitFX, hitFXTemplate, Transform);
        _set = new FixedEffectSet(m_hitFX);
    }

    /// <summary>A bullet hit something; dropped when all 50 impacts are showing.</summary>
    public static void Play(Vector3 position) => Instance?._set?.Play(position);
}
