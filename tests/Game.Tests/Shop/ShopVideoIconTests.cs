/*
 * Checks that the channel's vlogo switch decides whether the shop's video buttons show their icon.
 * The world is created unstarted so that the native answers are in place before Start(), which is
 * why it is built inside the test and not in a field.
 */
using Engine;
using Game.Tests.Menu;
using Xunit;

namespace Game.Tests.Shop;

public sealed class ShopVideoIconTests
{
    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    public void A_shop_video_button_shows_a_video_icon_as_the_channels_icon_switch_says(string vlogo, bool shown)
    {
        using var m = new MenuWorld();
        m.Native.Results["isAdReady"] = _ => true;
        m.Native.Results["getCustomSwitch"] = args => (string?)args[0] == "vlogo" ? vlogo : "";
        m.Start();
        // The switch is asked again until the channel's core answers it.
        m.Host.RunFor(4f);
        m.Menu.OnClick_OpenMenuTab(MenuUiManager.TabShop);
        m.Host.Step();

        foreach (var (name, placement) in new[] { ("GemWatch0", ShopButtonBuyGems.Placement), ("BonusWatch0", ShopButtonRunBonus.Placement), ("StarterPackWatch", ShopButtonStarterPack.Placement) })
        {
            var watch = GameObject.Find(name)!;
            Assert.True(watch.ActiveInHierarchy, name);
            Assert.Equal(placement, watch.GetComponentInChildren<MyAdAuditSwitchV>()!.videoAdName);
            // The icon is reached through its parent so that it can be found while switched off;
            // the caption must be there in both cases.
            Assert.Equal(shown, watch.Transform.Find("VideoIcon")!.GameObject.ActiveSelf);
            Assert.Equal("视频", watch.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!.Value);
        }
    }
}
