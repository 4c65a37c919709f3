using Engine;

/// <summary>The wave generator. Least form: the wave-started notification the ammunition production listens to.</summary>
public partial class EnemyGenerator : Component
{
    public event Action? onWaveStarted;

    public void OnWaveStarted() => onWaveStarted?.Invoke();
}
