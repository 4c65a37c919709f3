/// <summary>The in-run pause menu. Least form: the token display hook; the HUD side completes it.</summary>
public partial class PauseUIManager : SceneSingleton<PauseUIManager>
{
    protected override void Awake() => InitializeSingleton();

    public void UpdateTokenDisplay() { }
}
