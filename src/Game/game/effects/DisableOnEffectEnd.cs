using Engine;

/// <summary>Switches its object off when the object's particle effect ends, which frees a pooled effect for the next taker.</summary>
public class DisableOnEffectEnd : Component
{
    ParticleEffect? _effect;

    protected override void Awake()
    {
        _effect = GetComponent<ParticleEffect>();
        if (_effect != null) _effect.StopAction += SwitchOff;
    }

    void SwitchOff() => GameObject.SetActive(false);

    protected override void OnDestroy()
    {
        if (_effect != null) _effect.StopAction -= SwitchOff;
    }
}
