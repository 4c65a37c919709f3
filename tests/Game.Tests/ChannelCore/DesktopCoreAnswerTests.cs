/*
 * Checks the core service against DesktopNativeSide, the native side that answers from a settings
 * object, the screen size and the asset folder. The ChannelWorld is opened first, then its native
 * side is replaced, and only then is the service or the game controller asked.
 */
using Engine;
using Game.Tests.Channel;
using Qn;
using Xunit;

namespace Game.Tests.ChannelCore;

public class DesktopCoreAnswerTests
{
    [Fact]
    public void The_desktop_answers_the_core_from_its_settings_and_the_asset_folder()
    {
        using var w = new ChannelWorld();
        Screen.Width = 540;
        Screen.Height = 960;
        AndroidBridge.Native = new DesktopNativeSide(new NativeSideSettings
        {
            updateInfo = new() { ["flag"] = "1", ["version"] = "2.0", ["downurl"] = "https://d" },
            launchOption = new() { ["from"] = "push" },
        });
        var core = CoreManager.Instance!;
        Assert.True(core.GetUpdateInfo().CanUpdate());
        Assert.Equal("push", core.GetLaunchOption()["from"]);
        var area = core.GetScreenSafeRect();
        Assert.Equal((0, 0, 540, 960), (area.left, area.top, area.right, area.bottom));
        Assert.Equal(Files.ReadAsset("mygameconfig.json"), core.getAssetsFileData("mygameconfig.json"));
        // A path that climbs out of the asset folder, or an absolute one, gets the same empty
        // text, so the caller sees no exception.
        Assert.Equal("", core.getAssetsFileData("../secrets.txt"));
        Assert.Equal("", core.getAssetsFileData("/etc/hostname"));
        Assert.Equal("", core.getGameConfigXmlByKey("anything"));
    }

    [Fact]
    public void The_desktop_answers_the_remote_configuration_request_with_success()
    {
        using var w = new ChannelWorld();
        AndroidBridge.Native = new DesktopNativeSide(new NativeSideSettings { configValues = new() { ["ggui"] = "2#1" } });
        var ctrl = Zr.GameCtrl.inst;
        ctrl.MyInitGameConfig();
        w.Host.Step();
        // The parameters are read only after a successful answer, so finding 2 and 1 here instead
        // of the starting 1 and 0 proves that the desktop answered with success.
        Assert.Equal((2, 1), (ctrl.skill_config_Type_1, ctrl.skill_config_Type_2));
    }
}
