namespace Qn;

/// <summary>
/// Puts the channel layers' process-wide state back to a fresh start: the bridge and its native
/// side, the framework's facade, switches and game control, the SDK's task list and document cache.
/// </summary>
public static class ChannelState
{
    public static void Reset()
    {
        AndroidBridge.Native = new DesktopNativeSide();
        Extend.Sound.Reset();
        Extend.TimerTask.taskList.Clear();
        Extend.XML.docs.Clear();
        Zr.AD.ResetVideoState();
        Zr.GameTest.Reset();
        Zr.GameConfigs.ResetChoice();
        Zr.GameCtrl.ResetProcessState();
        Extend.XML.AssetReader = Engine.Files.ReadAsset;
        Zr.Task.ResetIds();
        Zr.MyGameTj.Reset();
        Zr.AD.ResetSlotState();
        MoneyFlyManager.feichuangShoing = false;
        LuoMuFlyManager.feichuangShoing = false;
    }
}
