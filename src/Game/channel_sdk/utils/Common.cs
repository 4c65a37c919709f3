namespace Qn.MiniDY;

/// <summary>Status constants of the SDK's mini-game platform; nothing here reads them.</summary>
public static class Common
{
    public static bool isActiveTrigger = false;
    public static int adStatus = 1;
    public static int trackStatus = 2;
}
