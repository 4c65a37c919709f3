using System.Numerics;
using Engine;

/// <summary>
/// The puff of an enemy vanishing without dying. Least form: it counts the requests; the effects
/// side completes it with its fixed set of effects.
/// </summary>
public partial class EnemyDisablingFX : SceneSingleton<EnemyDisablingFX>
{
    public int played;

    protected override void Awake() => InitializeSingleton();

    public static void Play(Vector3 position)
    {
        if (Instance != null) Instance.played++;
    }
}
