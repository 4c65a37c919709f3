/// <summary>The end-of-run result screen. Least form: the chest's dropped turret; the result side completes it.</summary>
public partial class FailUIManager : SceneSingleton<FailUIManager>
{
    /// <summary>The type of the turret the current chest dropped, or none for a token chest.</summary>
    public TurretType? turretToDrop;

    protected override void Awake() => InitializeSingleton();
}
