using Engine;

/// <summary>The muzzle flash of a barrel and the shot sound.</summary>
public sealed class MuzzleFX : Component
{
    public List<ParticleEffect> m_muzzles = new();
    bool _gathered;

    protected override void OnEnable() => Gather();

    void Gather()
    {
        if (_gathered) return;
        _gathered = true;
        m_muzzles = GetComponentsInChildren<ParticleEffect>(true);
    }

    /// <summary>Lights the first flash that is off (none when all are on); the sound plays either way.</summary>
    public void Play()
    {
        Gather();
        foreach (var muzzle in m_muzzles)
        {
            if (muzzle.GameObject.ActiveSelf) continue;
            muzzle.GameObject.SetActive(true);
            muzzle.Play(false);
            break;
        }
        SfxSystem.PlaySound("Shoot", -1);
    }
}
