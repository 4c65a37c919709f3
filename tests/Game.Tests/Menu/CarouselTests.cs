/*
 * Tests the world carousel in the loaded menu scene: how a scroll value becomes a focused world,
 * and what title, selection, islands and popups do in response. Progress is mostly set before
 * Start, because the scene reads it while opening. Worlds are counted from 1 but carousel indexes
 * from 0, so index 3 is world 4. Right after opening, focus requests are ignored for a while, so
 * tests that move the focus first use up that period.
 */
using System.Numerics;
using Engine;
using Orvex;
using Xunit;

namespace Game.Tests.Menu;

public sealed class CarouselTests : IDisposable
{
    readonly MenuWorld _m = new();

    public void Dispose() => _m.Dispose();

    SwipeMenu Swipe => SwipeMenu.Instance!;
    IslandManager Islands => _m.R.IslandManager!;

    /// <summary>
    /// Ten worlds divide the scroll range 0 to 1 into nine steps, so distance is 1/9. A scroll of
    /// 1.5 steps lies between 1 and 2 and goes to the even 2, while 2.5 also goes to 2. Values
    /// outside the row are clamped: -1 gives 0 and 12 gives 9.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(2.49f, 2)]
    [InlineData(3.51f, 4)]
    [InlineData(-1f, 0)]
    [InlineData(12f, 9)]
    public void The_nearest_world_rounds_halves_to_the_even_neighbour(float steps, int nearest)
    {
        float distance = 1f / 9;
        Assert.Equal(nearest, SwipeMenu.NearestIndex(steps * distance, distance, 10));
    }

    [Fact]
    public void After_enabling_the_first_ten_focus_requests_are_ignored()
    {
        _m.W.Progression.bestChapterWave = new ChapterWavePair(5, 1);
        _m.Start();
        Assert.Equal(0, Swipe.IndexFocus);
        for (int i = 0; i < 10; i++) Swipe.SetNewIndexFocus(3, false);
        Assert.Equal(0, Swipe.IndexFocus);
        // The eleventh request is the first to count. World 4 is unlocked with a best of 5, so the
        // selection follows the focus.
        Swipe.SetNewIndexFocus(3, false);
        Assert.Equal(3, Swipe.IndexFocus);
        Assert.Equal("4. 白雪平原", _m.Menu.title!.Value);
        Assert.Equal(4, _m.W.Progression.currentChapterNumber);
    }

    [Fact]
    public void Locked_worlds_have_dark_islands_laid_out_in_a_row_that_follows_the_scroll()
    {
        _m.W.Progression.bestChapterWave = new ChapterWavePair(2, 3);
        _m.Start();
        var buttons = Swipe.chapterButtons;
        Assert.Equal(10, buttons.Length);
        for (int i = 0; i < buttons.Length; i++)
        {
            var island = buttons[i].island3D!;
            // A best world of 2 unlocks indexes 0 and 1; the rest are tinted as locked.
            Assert.Equal(i < 2 ? Island.UnlockedTint : Island.LockedTint, island.Tint);
            Assert.Equal(new Vector3(5f * i, 0, 0), island.Transform.LocalPosition);
        }
        var lockedShape = buttons[2].island3D!.renderers[0];
        Assert.True(lockedShape.Color.R < 0.06f && lockedShape.Color.A == 1f);
        // The last of ten islands stands at 9 * 5 = 45, the full travel of the row.
        Assert.Equal(45f, Islands.extremeDistance, 3);

        // Half the scroll moves the pivot by half the travel, 0.5 * 45 = 22.5 to the left. Sizes
        // don't follow this call: island 0 still has the focus and stays at full scale, its
        // neighbour at 0.6.
        Islands.MoveIslands(0.5f);
        Assert.Equal(new Vector3(-22.5f, 0, 0), Islands.islandPivot!.LocalPosition);
        Assert.Equal(Vector3.One, buttons[0].island3D!.Transform.LocalScale);
        Assert.Equal(new Vector3(0.6f), buttons[1].island3D!.Transform.LocalScale);
    }

    [Fact]
    public void An_arrow_moves_one_world_and_the_scroll_snaps_there_while_a_locked_world_keeps_the_selection()
    {
        _m.W.Progression.bestChapterWave = new ChapterWavePair(1, 5);
        _m.Start();
        // Twelve frames outlast the period in which focus requests are ignored. Without them the
        // arrow below would do nothing.
        _m.Host.RunFrames(12);
        Swipe.DecreaseIndexFocus();
        Assert.Equal(0, Swipe.IndexFocus);

        Swipe.IncreaseIndexFocus();
        Assert.Equal(1, Swipe.IndexFocus);
        // World 2 is locked: it can be looked at, but not played, and the stored selection stays
        // on world 1.
        Assert.False(_m.Menu.playButton!.Interactable);
        Assert.Equal(1, _m.W.Progression.currentChapterNumber);
        _m.Host.RunFor(2f);
        Assert.Equal(Swipe.pos[1], Swipe.scrollbar!.Value, 2);
        Assert.Equal(1, Swipe.IndexFocus);
        Assert.True(Swipe.leftArrow!.ActiveSelf);
        Assert.Equal(1f, Swipe.chapterButtons[1].island3D!.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// A best of 4 focuses index 3. A best of 11 lies past the tenth world, so there is nothing to
    /// focus or announce, yet the flag must still be cleared or it would count again at the next
    /// opening.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(11, false)]
    public void A_newly_unlocked_world_is_focused_with_its_popup_and_the_flag_is_cleared(int best, bool focused)
    {
        _m.W.Progression.bestChapterWave = new ChapterWavePair(best, 1);
        _m.W.Progression.currentChapterNumber = 1;
        EnemyGenerator.UnlockNewChapter = true;
        _m.Start();
        Assert.False(EnemyGenerator.UnlockNewChapter);
        Assert.Equal(focused ? best - 1 : 0, Swipe.IndexFocus);
        Assert.Equal(focused, _m.Menu.NewWorldPopup!.ActiveSelf);
        if (!focused) return;
        var pivot = Swipe.chapterButtons[best - 1].island3D!.unlockAnimationPivot!;
        // The island starts at zero size and grows to full size during the unlock animation.
        Assert.Equal(Vector3.Zero, pivot.LocalScale);
        _m.Host.RunFor(1.2f);
        Assert.Equal(Vector3.One, pivot.LocalScale);
    }

    [Fact]
    public void The_islands_show_with_the_world_screen_only()
    {
        _m.Start();
        Assert.True(Islands.islandPivot!.GameObject.ActiveInHierarchy);
        _m.Menu.OnClick_OpenMenuTab(MenuUiManager.TabShop);
        Assert.False(Islands.islandPivot.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Dragging_moves_the_focus_with_the_finger_and_a_fast_release_coasts_before_it_snaps()
    {
        _m.W.Progression.bestChapterWave = new ChapterWavePair(10, 1);
        _m.Start();
        _m.Host.RunFrames(12);
        var bar = Swipe.scrollbar!;
        try
        {
            Input.SetPointer(new Vector2(500, 900), true);
            bar.Value = Swipe.pos[2];
            _m.Host.Step();
            Assert.Equal(2, Swipe.IndexFocus);
            Assert.Equal("3. 城市废墟", _m.Menu.title!.Value);

            // Let go while the scroll still moves fast: nothing snaps until it has slowed down.
            bar.Value = Swipe.pos[2] + 0.4f * Swipe.distance;
            _m.Host.Step();
            Input.SetPointer(new Vector2(500, 900), false);
            float coasting = bar.Value;
            _m.Host.Step();
            Assert.Equal(coasting, bar.Value);
            _m.Host.RunFor(2f);
            Assert.Equal(2, Swipe.IndexFocus);
            Assert.Equal(Swipe.pos[2], bar.Value, 2);
        }
        finally { Input.SetPointer(Vector2.Zero, false); }
    }
}
