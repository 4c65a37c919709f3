using Engine;
namespace Qn.MiniDY;

/// <summary>Status constants of the SDK's mini-game platform; nothing here reads them.</summary>
public static class Common
{
    static Common() => ProcessState.Join(typeof(Common), () => { isActiveTrigger = false; adStatus = 1; trackStatus = 2; });

    public static bool isActiveTrigger = false;
    public static int adStatus = 1;
    public static int trackStatus = 2;
}
