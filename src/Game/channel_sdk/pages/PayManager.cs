using Qn.Extend;

namespace Qn;

/// <summary>The exit and more-games pages of the payment side (least form; completed elsewhere).</summary>
public sealed class PayManager : ServiceSingleton<PayManager, PayBase>, SingletonInterface<PayManager>
{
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
}
