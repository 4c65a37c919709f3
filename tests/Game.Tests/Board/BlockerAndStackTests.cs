/*
 * Checks the money and video blockers, the banknote stack and some small board rules on the main
 * scene. Every test starts with a BoardWorld that is already loaded and in battle view. A test
 * that needs other saved data, another tutorial step or another native answer disposes that world
 * first and puts a new one in the same field, because BoardWorld applies these settings before it
 * loads the scene. An unlock is followed through the KeyValueStore key, the tile's GridBlocker
 * link and the blocker object itself.
 */
using System.Numerics;
using Engine;
using Gizmora;
using Xunit;

namespace Game.Tests.Board;

public sealed class BlockerAndStackTests : IDisposable
{
    const string MoneyBlocker = "GridBlocker_Money_1";
    const string VideoBlocker = "GridBlocker_Video_1";
    BoardWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Passing true includes inactive objects, so a blocker that was hidden by its unlock can still
    /// be found and checked.
    /// </summary>
    static GridBlocker Blocker(string name) => GameObject.FindObjectsOfType<GridBlocker>(true).First(b => b.Name == name);

    [Theory]
    [InlineData(1500f, "1500")]
    [InlineData(12.5f, "12.5")]
    [InlineData(50f, "50")]
    public void A_money_blocker_shows_its_price_in_general_number_format_over_the_money_sprite(float price, string shown)
    {
        var go = new GameObject("GridBlocker_Money_Test");
        var blocker = go.AddComponent<GridBlocker>();
        blocker.price = price;
        blocker.priceText = new GameObject("Price", go).AddComponent<Shape>();
        // The price is set after the component is added, and the blocker gets one frame to turn it
        // into its label.
        _w.Host.Step();
        Assert.Equal(shown + "\n<sprite=0>", blocker.priceText.Label);
    }

    [Theory]
    [InlineData(49.5f, false)]
    [InlineData(50f, true)]
    public void A_money_blocker_unlocks_only_when_the_money_covers_its_price(float money, bool unlocks)
    {
        var blocker = Blocker(MoneyBlocker);
        Assert.Equal("50\n<sprite=0>", blocker.priceText!.Label);
        var tile = _w.Grid.GetTile(0, 3)!;
        Assert.Same(blocker, tile.GridBlocker);
        _w.Toy.Money = money;

        // The price is 50, so 49.5 is refused and stays untouched, while exactly 50 is enough and
        // leaves 0.
        blocker.OnPress();
        Assert.Equal(unlocks, KeyValueStore.HasKey(MoneyBlocker));
        Assert.Equal(unlocks ? 0f : money, _w.Toy.Money);
        Assert.Equal(!unlocks, blocker.noMoney!.ActiveSelf);
        Assert.Equal(unlocks ? null : blocker, tile.GridBlocker);
        Assert.Equal(unlocks ? 1 : 0, BoardWorld.DesignCount("Upgrade:UnlockingArea:Unlocked_" + MoneyBlocker));
        // Both the unlocked blocker and the no-money panel go away about a second after the press,
        // so one wait covers either case.
        _w.Host.RunForReal(1.05f);
        Assert.Equal(!unlocks, blocker.GameObject.ActiveSelf);
        Assert.False(blocker.noMoney.ActiveSelf);
    }

    [Fact]
    public void Tiles_under_a_blocker_refuse_a_box_until_the_unlock_and_take_it_during_the_unlock_second()
    {
        var tile = _w.Grid.GetTile(1, 3)!;
        var box = _w.PutInSlot(0, 0);
        _w.Drag(box, BoardWorld.AimAt(tile.WorldCenter));
        Assert.NotSame(tile, box.CurrentTile);

        _w.Toy.Money = 50;
        Blocker(MoneyBlocker).OnPress();
        // The object is still showing here, yet the tile already takes the box: the press frees
        // the tiles at once and hides the blocker later.
        Assert.True(Blocker(MoneyBlocker).GameObject.ActiveSelf);
        _w.Drag(box, BoardWorld.AimAt(tile.WorldCenter));
        Assert.Same(tile, box.CurrentTile);
    }

    [Fact]
    public void A_second_press_keeps_the_no_money_panel_a_second_longer()
    {
        var blocker = Blocker(MoneyBlocker);
        _w.Toy.Money = 0;
        blocker.OnPress();
        _w.Host.RunForReal(0.6f);
        blocker.OnPress();
        _w.Host.RunForReal(0.6f);
        // This is 1.2 s after the first press but 0.6 s after the second, so the second press must
        // have restarted the wait. The next wait brings it to 1.1 s after the second press, and
        // the panel is gone.
        Assert.True(blocker.noMoney!.ActiveSelf);
        _w.Host.RunForReal(0.5f);
        Assert.False(blocker.noMoney.ActiveSelf);
    }

    [Fact]
    public void An_unlocked_blocker_is_gone_at_the_next_start_and_its_tiles_take_boxes()
    {
        _w.Dispose();
        _w = new BoardWorld(prepare: _ => KeyValueStore.SetInt(MoneyBlocker, 1));
        Assert.False(Blocker(MoneyBlocker).GameObject.ActiveSelf);
        Assert.True(_w.Grid.GetTile(0, 3)!.IsAvailableAndNotBlocked);
        Assert.True(Blocker(VideoBlocker).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_video_blocker_returning_over_restored_boxes_stays_unlocked()
    {
        _w.Dispose();
        // Boxes saved on a tile of the video area, which was left out at the last start.
        _w = new BoardWorld(prepare: p => p.gridData.GridObjectDatas.Add(new(1, 0, Gizmora.Type.BaseButton, 0, 0)));
        // The box restored at (1, 0) wins over the blocker: the area opens and its key is stored
        // without a video, and the box stays on the grid.
        Assert.False(Blocker(VideoBlocker).GameObject.ActiveSelf);
        Assert.True(KeyValueStore.HasKey(VideoBlocker));
        Assert.Single(_w.Grid.PlacedObjects);
    }

    [Fact]
    public void A_video_blocker_unlocks_after_its_video()
    {
        var blocker = Blocker(VideoBlocker);
        blocker.OnPress();
        // No answer has come from the video yet, so the press alone must not store the key.
        _w.Host.RunFrames(2);
        Assert.False(KeyValueStore.HasKey(VideoBlocker));
        _w.WatchVideo(GridBlocker.VideoPlacement);
        Assert.True(KeyValueStore.HasKey(VideoBlocker));
        Assert.False(blocker.group!.Interactable);
        Assert.Null(_w.Grid.GetTile(0, 0)!.GridBlocker);
    }

    [Fact]
    public void A_video_blocker_without_a_ready_video_is_left_out_for_this_start_only()
    {
        _w.Dispose();
        _w = new BoardWorld(channel: native => native.SetReady(GridBlocker.VideoPlacement, false));
        Assert.False(Blocker(VideoBlocker).GameObject.ActiveSelf);
        // The tiles are open, but no key is stored, which is what limits this opening to the
        // current start.
        Assert.False(KeyValueStore.HasKey(VideoBlocker));
        Assert.True(_w.Grid.GetTile(0, 0)!.IsAvailableAndNotBlocked);
    }

    [Fact]
    public void Blockers_ignore_presses_while_the_board_gate_is_closed_or_the_result_window_shows()
    {
        _w.Toy.Money = 100;
        PlayAreaInterraction.Instance!.SetInteraction(false);
        Blocker(MoneyBlocker).OnPress();
        PlayAreaInterraction.Instance.SetInteraction(true);
        FailUIManager.Instance!.failWindow!.SetActive(true);
        Blocker(MoneyBlocker).OnPress();
        Assert.False(KeyValueStore.HasKey(MoneyBlocker));
        FailUIManager.Instance.failWindow.SetActive(false);
        // With the gate open and the window hidden the same press works, so the two refusals above
        // were not for want of money.
        Blocker(MoneyBlocker).OnPress();
        Assert.True(KeyValueStore.HasKey(MoneyBlocker));
    }

    /// <summary>
    /// A layer holds 14 notes. Index 27 is layer 27 / 14 = 1 with 13 left over, which is column 13
    /// % 7 = 6 and row 13 / 7 = 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(7, 0, 0, 1)]
    [InlineData(14, 1, 0, 0)]
    [InlineData(27, 1, 6, 1)]
    public void Banknotes_stack_seven_across_two_deep_per_layer(int index, int layer, int column, int row)
    {
        var end = GameObject.FindObjectOfType<EndAnimator>()!;
        var center = end.suitcaseMesh!.Transform.Position;
        Vector3 at = default;
        // Each call hands out the next place and moves on, so place number index is reached after
        // index + 1 calls.
        for (int i = 0; i <= index; i++) at = end.GetNextPosition(null!);
        // Offsets run from the suitcase centre to the middle of a note: for index 27 they are x =
        // 2.5 * 1.1 + 0.55 = 3.3, y = 0.24 + 0.12 = 0.36 and z = 1.125.
        var expected = center + new Vector3((column - 3.5f) * 1.1f + 0.55f, layer * 0.24f + 0.12f, (row - 1) * 2.25f + 1.125f);
        Assert.True(Vector3.Distance(expected, at) < 1e-4f, $"{at} vs {expected}");
        Assert.Equal(layer, end.currentHeight);
    }

    [Fact]
    public void The_stack_is_restored_saved_and_stops_after_the_first_note_of_layer_fifty()
    {
        _w.Dispose();
        // 700 notes fill layers 0 to 49 at 14 each, so the connected box at (5, 0) can add index
        // 700, the first place of layer 50, and nothing after it.
        _w = new BoardWorld(prepare: p => { p.numberOfBillsInSuitcase = 700; p.gridData.GridObjectDatas.Add(new(5, 0, Gizmora.Type.BaseButton, 0, 0)); });
        var end = GameObject.FindObjectOfType<EndAnimator>()!;
        Assert.Equal(700, end.Bills.Count);
        _w.Host.RunFor(6f);
        Assert.Equal(701, end.Bills.Count);
        _w.Toy.SaveDataNow(true);
        Assert.Equal(701, _w.Progression.numberOfBillsInSuitcase);
    }

    [Fact]
    public void A_banknote_whose_flight_was_cut_short_goes_into_the_suitcase_after_30_seconds()
    {
        _w.Dispose();
        _w = new BoardWorld(prepare: p => p.gridData.GridObjectDatas.Add(new(5, 0, Gizmora.Type.BaseButton, 0, 0)));
        var end = GameObject.FindObjectOfType<EndAnimator>()!;
        _w.Host.RunFor(1.7f);
        var bill = Assert.Single(end.Bills);
        // Its flight stops half-way, as when the board is hidden under it.
        _w.Host.Step();
        // Stopping the routines freezes the note between its start and its place, so only the
        // stray check can still bring it home.
        bill.StopAllRoutines();
        var stray = bill.Transform.Position;
        Assert.True(Vector3.Distance(stray, bill.place) > 0.3f, "the note is still on its way");

        // The first wait ends 2 s short of the limit and the note must not have moved; the next
        // 2.1 s carry it just past the limit.
        _w.Host.RunForReal(EndAnimator.StrayBillSeconds - 2f);
        Assert.Equal(stray, bill.Transform.Position);
        _w.Host.RunForReal(2.1f);
        Assert.True(Vector3.Distance(bill.place, bill.Transform.Position) < 1e-4f);
        Assert.Equal(Vector3.One, bill.Transform.LocalScale);
    }

    [Fact]
    public void A_tick_without_a_connected_box_makes_no_banknote()
    {
        _w.PutInSlot(0, 0);
        // Neither the box in the slot nor the one on tile (2, 2) is connected, so ticks must leave
        // no note and no pipe bulge.
        _w.Place(2, 2);
        _w.Host.RunFor(4f);
        Assert.Empty(GameObject.FindObjectOfType<EndAnimator>()!.Bills);
        Assert.Empty(GameObject.FindObjectsOfType<PipeBulge>());
    }

    [Theory]
    [InlineData(3f, "+3")]
    [InlineData(2.5f, "+2.5")]
    [InlineData(12f, "+12")]
    public void Revenue_popups_show_the_value_without_trailing_zeros(float value, string text)
        => Assert.Equal(text, UIRevenue.Format(value));

    [Fact]
    public void The_box_registry_counts_each_box_once_and_its_bullets()
    {
        var box = _w.PutInSlot(0, 2);
        // PutInSlot has already registered the box, so adding it again must change neither the box
        // count nor the bullet count.
        _w.Boxes.Add(box);
        Assert.Equal(1, _w.Boxes.currentAmmoBoxCount);
        Assert.Equal(box.bulletPerClick, _w.Boxes.currentBulletCount);
    }

    [Fact]
    public void The_first_box_of_a_new_player_moves_the_tutorial_on_once()
    {
        _w.Dispose();
        _w = new BoardWorld(0);
        _w.PutInSlot(0, 0);
        // The second box must not advance the tutorial again: two boxes from step 0 leave it at
        // step 1.
        _w.PutInSlot(1, 0);
        Assert.Equal(1, _w.Progression.onboardingStep);
    }
}
