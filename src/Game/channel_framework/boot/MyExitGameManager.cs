using Engine;

namespace Zr;

/// <summary>Shows the in-game exit confirmation (the boot scene's popup, kept across scenes).</summary>
public sealed class MyExitGameManager : SingletonComponent<MyExitGameManager>
{
    /// <summary>The popup object to show (the one carrying <see cref="ExitPopup"/>), set in the boot scene.</summary>
    public GameObject? exitgameGo;

    /// <summary>Without a popup nothing is shown and nothing clears the game control's exit flag.</summary>
    public void ShowExit() => GameTest.MySetActive(exitgameGo, true);
}
