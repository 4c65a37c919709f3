using Engine;

/// <summary>The wave generator. Least form: the two calls the power-up window and the chest make; the enemies side completes it.</summary>
public partial class EnemyGenerator : SceneSingleton<EnemyGenerator>
{
    public int wavesFinished, winUiOpened;

    protected override void Awake() => InitializeSingleton();

    /// <summary>Starts the next wave.</summary>
    public void FinishWave() => wavesFinished++;

    /// <summary>Opens the chest recap and grants the dropped turret.</summary>
    public void WinUI() => winUiOpened++;
}
