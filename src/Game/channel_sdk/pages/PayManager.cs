using Engine;
using Qn.Extend;

namespace Qn;

/// <summary>
/// The channel's exit dialog, more-games, store and rating pages; without a channel exit dialog
/// it falls back to the game's own exit panels.
/// </summary>
public sealed class PayManager : ServiceSingleton<PayManager, PayBase>, SingletonInterface<PayManager>
{
    public const string ExitPanelName = "ExitPanel";

    public void init()
    {
        if (mInterface != null) return;
        mInterface = new PayAndroid();
        mInterface.init();
    }

    PayBase Api => mInterface ?? new PayBase();

    public bool IsSupportExit() => Api.IsSupportExit();
    public void OpenExitGame() => Api.OpenExitGame();
    public bool IsMoreGameBtn() => Api.IsMoreGameBtn();
    public void OpenMoreGame() => Api.OpenMoreGame();
    public void OpenMarket(string packageName) => Api.OpenMarket(packageName);
    public void OpenAppraise() => Api.OpenAppraise();

    /// <summary>The channel's exit dialog when there is one, otherwise every "ExitPanel" under a loaded canvas.</summary>
    public void ShowExitPanel()
    {
        if (Api.IsSupportExit())
        {
            Api.OpenExitGame();
            return;
        }
        foreach (var canvas in GameObject.FindObjectsOfType<Canvas>(true))
        {
            var panel = Sys.FindChild(canvas.Transform, ExitPanelName);
            panel?.GameObject.SetActive(true);
        }
    }
}
