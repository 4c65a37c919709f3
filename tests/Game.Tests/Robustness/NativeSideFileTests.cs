/*
 * Writes a settings file with unusable values, lets a DesktopNativeSide load it, and checks that
 * the bridge methods still answer and that one log line names the bad fields.
 */
using Engine;
using Qn;
using Xunit;

namespace Game.Tests.Robustness;

public class NativeSideFileTests
{
    /// <summary>
    /// 1e39 is beyond the range of a float (about 3.4e38), while 1e30 fits but lies far above the
    /// 600 seconds checked below; both count as unusable. A null inside a map is reported as that
    /// map's entries.
    /// </summary>
    [Theory]
    [InlineData("{\"configValues\": null}", "configValues")]
    [InlineData("{\"channel\": null, \"prjid\": null, \"verName\": null}", "channel, prjid, verName")]
    [InlineData("{\"customSwitches\": null, \"adReady\": null, \"answers\": null}", "customSwitches, answers, adReady")]
    [InlineData("{\"configValues\": {\"sj\": null, \"jg\": \"60\"}}", "configValues entries")]
    [InlineData("{\"updateInfo\": {\"flag\": null}, \"launchOption\": {\"a\": null}}", "updateInfo entries, launchOption entries")]
    [InlineData("{\"adSeconds\": 1e39}", "adSeconds")]
    [InlineData("{\"adSeconds\": 1e30}", "adSeconds")]
    public void A_native_side_file_with_null_fields_or_an_endless_ad_answers_the_defaults_with_one_line(string text, string named)
    {
        using var w = new TestWorld();
        var assets = Path.Combine(w.DataDir, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "channel"));
        File.WriteAllText(Path.Combine(assets, NativeSideSettings.AssetFile), text);
        // The path has to be set before the constructor below runs, since that is where the file
        // is read.
        AppInfo.AssetPath = assets;

        var native = new DesktopNativeSide();
        foreach (var method in new[] { "getChannel", "getPrjid", "getConfigValue", "getCustomSwitch", "isAdReady", "getVerName" })
            Assert.NotNull(native.CallStatic(AndroidBridge.BridgeClassName, method, new object?[] { "sj" }));
        Assert.InRange(native.AdSeconds, 0f, 600f);
        var line = Assert.Single(Log.Entries, e => e.Message.StartsWith("Native side:", StringComparison.Ordinal));
        // The names come in the reader's own order, not the file's: adReady is written before
        // answers but reported after it.
        Assert.Contains("no usable " + named + ";", line.Message);
    }
}
