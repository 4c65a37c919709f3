/// <summary>The calls the power-up window and the chest make. Least form; the waves side completes them.</summary>
public partial class EnemyGenerator
{
    public int wavesFinished, winUiOpened;

    public static EnemyGenerator? Instance => GameReferences.Instance?.enemyGenerator;

    /// <summary>Starts the next wave.</summary>
    public void FinishWave() => wavesFinished++;

    /// <summary>Opens the chest recap and grants the dropped turret.</summary>
    public void WinUI() => winUiOpened++;
}
