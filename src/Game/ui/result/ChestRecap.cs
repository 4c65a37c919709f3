/// <summary>The chest's recap before the result screen. Least form: its opening; the result side completes it.</summary>
public partial class ChestRecap : SceneSingleton<ChestRecap>
{
    public bool opened;

    protected override void Awake() => InitializeSingleton();

    public void Open() => opened = true;
}
