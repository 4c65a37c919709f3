/*
 * Drives the board's user interface through buttons, pointer presses and the publisher's reward
 * event, then reads the result from slots, money, popups and the clock. The first test needs only
 * a ChannelWorld, an empty save container and a new UIManager; the others load the full
 * BoardWorld. Several inputs are static (AdsManager.adName, Zr.GameCtrl.CurBulletIdx and the save
 * container), so a test sets them before the event or click that depends on them.
 */
using Engine;
using Game.Tests.Channel;
using Gizmora;
using Xunit;

namespace Game.Tests.Board;

/// <summary>The board's user interface: the home event, the refill button, the publisher's free box and the tap hook.</summary>
public sealed class BoardUiMembersTests
{
    [Fact]
    public void The_board_user_interface_sends_the_home_screen_event_when_it_is_created()
    {
        using var w = new ChannelWorld();
        Orvex.SaveManager.saveContainer = new Orvex.SaveContainer();
        new GameObject("BoardUI").AddComponent<Gizmora.UIManager>();
        Assert.True(Zr.MyGameTj.homeshow);
        Assert.Equal(1, w.Native.Calls.Count(c => c.Method == "TJCustomEvent" && (string?)c.Args[0] == "app_home_show"));
    }

    [Theory]
    [InlineData(SpawnButton.PublisherPlacement, 1)]
    [InlineData("REVIVE_ALL", 0)]
    public void A_publisher_video_grants_the_free_box_only_when_the_ad_manager_names_the_free_box(string current, int boxes)
    {
        using var world = new BoardWorld();
        float money = world.Toy.Money;
        // The reward event is the same in both cases, so this name alone decides the outcome: the
        // free-box placement fills one slot, the other name none.
        AdsManager.adName = current;
        Kestrel.Events.RaiseRewardedVideoAdRewardedEvent(new Kestrel.VideoAdReward(),
            new Kestrel.AdInfo("unit", AdType.RewardedVideo, AdPlacementType.Default));
        Assert.Equal(boxes, world.Spawner.Slots.Count(s => !s.IsAvailable));
        // The box is a gift, so the money must be the same whether or not one was granted.
        Assert.Equal(money, world.Toy.Money);
        // The publisher's grant is not a replay: the free-box cooldown starts.
        Assert.Equal(boxes == 1, world.SpawnButton.RVButton!.timer!.ActiveSelf);
    }

    [Fact]
    public void The_refill_button_shows_for_want_of_money_and_its_tap_opens_the_refill_offer_with_time_stopped()
    {
        using var world = new BoardWorld(prepare: p => p.money = 0);
        var button = world.SpawnButton;
        Assert.NotNull(button.rvSpawnBtn);
        button.Refresh();
        Assert.True(button.rvSpawnBtn!.GameObject.ActiveInHierarchy);

        // Set before the click, because the offer that opens is expected to have the button of the
        // same index, btns[1], active.
        Zr.GameCtrl.CurBulletIdx = 1;
        button.rvSpawnBtn.Click();
        var offer = Gizmora.UIManager.Instance!.DanYaoBuChong!;
        Assert.True(offer.ActiveInHierarchy);
        Assert.Equal(0, Clock.TimeScale);
        var refill = offer.GetComponent<DanYaoBuChong>()!;
        Assert.True(refill.btns[1]!.ActiveSelf);

        // Money equal to the price is already enough, so the refill button must go away at this
        // exact amount after a refresh.
        world.Toy.Money = world.Toy.CurrentPrice;
        button.Refresh();
        Assert.False(button.rvSpawnBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_press_on_the_board_ground_reaches_the_tap_trigger_and_changes_nothing()
    {
        using var world = new BoardWorld();
        var trigger = GameObject.FindObjectOfType<TapTrigger>()!;
        var entry = Assert.Single(trigger.eventTrigger!.triggers);
        Assert.Equal(EventTriggerType.PointerDown, entry.eventID);

        var ground = BoardDriver.Screen(new System.Numerics.Vector3(-3f, 0, -14.5f));
        // The result shows that the press hit something. Without this check, the empty slots below
        // could simply mean that the pointer missed.
        Assert.True(WorldPointer.Down(ground));
        WorldPointer.Up(ground);
        world.Host.RunFrames(3);
        Assert.All(world.Spawner.Slots, s => Assert.True(s.IsAvailable));
    }

    [Fact]
    public void A_box_records_its_first_spawn_from_the_pool()
    {
        using var world = new BoardWorld();
        var box = world.PutInSlot(0, 0);
        Assert.True(box.AlreadySpawned);
        // The flag belongs to the spawned box; the template read here must stay unmarked.
        var template = world.Spawner.gridObjects[0].gridObjects[1].GetComponent<ButtonObject>()!;
        Assert.False(template.AlreadySpawned);
    }
    [Fact]
    public void Each_slot_shows_its_rotate_button_with_a_box_that_turns_it_for_vip_and_warns_otherwise()
    {
        using var world = new BoardWorld();
        var slot = world.Spawner.Slots[1];
        var rotate = slot.RotateButton!.GetComponentInChildren<Button>(true)!;
        Assert.All(world.Spawner.Slots, s => Assert.False(s.RotateButton!.ActiveSelf));
        var box = world.PutInSlot(1, 2);
        Assert.True(slot.RotateButton.ActiveInHierarchy);
        Assert.True(slot.RotateButton.GetComponent<Canvas>()!.WorldSpace);
        Assert.Equal(0.4f, slot.RotateButtonGroup!.Alpha);

        var warning = slot.VIPWarningAnimator!.GameObject.Transform.Find("Message")!.GameObject;
        rotate.Click();
        world.Host.RunFrames(2);
        // Without VIP the click leaves the box as it was and brings up the warning, which hides
        // again once WarningPopup.Seconds have passed.
        Assert.Equal(0, box.Rotation);
        Assert.True(warning.ActiveInHierarchy);
        world.Host.RunFor(WarningPopup.Seconds + 0.1f);
        Assert.False(warning.ActiveSelf);

        Orvex.SaveManager.saveContainer.iAP.VIPActive = true;
        // The visuals are set again after the VIP flag changes, which takes the button from alpha
        // 0.4 to 1.
        slot.SetRotateButtonVisuals(true);
        Assert.Equal(1f, slot.RotateButtonGroup.Alpha);
        rotate.Click();
        Assert.Equal(1, box.Rotation);
        // The turn must reach the slot's data as well as the box, so that both hold the same
        // rotation.
        Assert.Equal(1, slot.Data.rotation);
        world.Host.RunFrames(2);
        Assert.False(warning.ActiveSelf);
    }
}
