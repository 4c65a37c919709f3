using Engine;

/// <summary>The end-of-run screen. Least form: the turret the chest dropped; the result side completes it.</summary>
public partial class FailUIManager : SceneSingleton<FailUIManager>
{
    public TurretSO? turretToDrop;

    protected override void Awake() => InitializeSingleton();
}
