using Engine;

namespace Zr;

/// <summary>Shows the in-game exit confirmation (the boot scene's popup, kept across scenes).</summary>
public sealed class MyExitGameManager : SingletonComponent<MyExitGameManager>
{
    /// <summary>The popup object to show (the one carrying <see cref="ExitPopup"/>), set in the boot scene.</summary>
    public GameObject? exitgameGo;

    public void ShowExit()
    {
        GameTest.MySetActive(exitgameGo, true);
        // Without a popup nothing closes it again, so the back key would stay dead for the run.
        if (exitgameGo == null) GameCtrl.showExit = false;
    }
}
