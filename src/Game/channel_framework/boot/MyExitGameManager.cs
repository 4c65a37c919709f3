namespace Zr;

/// <summary>
/// Shows the in-game exit confirmation (least form: only the show; the boot scene's popup and
/// its closing are completed elsewhere).
/// </summary>
public sealed class MyExitGameManager : SingletonComponent<MyExitGameManager>
{
    /// <summary>The popup object to show; none until the boot scene sets it.</summary>
    public Engine.GameObject? exitgameGo;

    public void ShowExit() => GameTest.MySetActive(exitgameGo, true);
}
