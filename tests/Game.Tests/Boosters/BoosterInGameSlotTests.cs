/*
 * Checks the in-game booster buttons: their countdown, glow, mask, quantity text, visibility and
 * refusal warning. Start builds a battle with two equipped boosters and must run before Slot,
 * which reads the slots from that world. The slot counts in real time while the boost itself, held
 * by the BoosterManager, ends in game time, so the tests advance the two clocks separately.
 */
using Engine;
using Game.Tests.Enemies;
using Xunit;

namespace Game.Tests.Boosters;

public sealed class BoosterInGameSlotTests : IDisposable
{
    /// <summary>
    /// Null until Start runs, because the cases need different steps and boosters; Dispose allows
    /// for a test that failed before that.
    /// </summary>
    BattleWorld? _w;

    public void Dispose()
    {
        _w?.Dispose();
    }

    BattleWorld Start(int step, BoosterType slot0, BoosterType slot1, int quantity = 2, float savedCooldown = 0)
    {
        _w = new BattleWorld(step, p =>
        {
            p.boostersEquiped = new[] { slot0, slot1 };
            // None gets no owned record. If both slots name the same kind, they share one record,
            // as the second write replaces the first.
            foreach (var kind in new[] { slot0, slot1 })
                if (kind != BoosterType.None)
                    p.boostersOwnedDic[kind] = new BoosterSaveData { type = kind, quantity = quantity, remainingCooldown = savedCooldown };
        });
        return _w;
    }

    BoosterInGameSlot Slot(int i) => _w!.References.BoosterManager!.BoosterSlots[i]!;

    [Fact]
    public void A_saved_cooldown_resumes_at_the_next_start_against_the_full_cooldown()
    {
        var w = Start(16, BoosterType.FreezeAll, BoosterType.None, savedCooldown: 12.5f);
        w.Host.Step();
        var slot = Slot(0);
        Assert.True(slot.inCooldown);
        Assert.False(slot.button!.Interactable);
        Assert.InRange(slot.remainingCooldown, 12.3f, 12.5f);
        // The mask is measured against the full 30 seconds and not the 12.5 that were saved, so it
        // resumes at about 0.41 instead of full.
        Assert.InRange(slot.cooldownMask!.FillAmount, 12.3f / 30f, 12.5f / 30f);
        Assert.Equal("12", slot.cooldownCount!.Value);
        // 12.6 seconds outlast the 12.5 saved, and the saved record must reach exactly 0 so that
        // the next start does not resume the cooldown.
        w.Host.RunForReal(12.6f);
        Assert.False(slot.inCooldown);
        Assert.Equal(0f, w.Progression.boostersOwnedDic[BoosterType.FreezeAll].remainingCooldown);
        Assert.False(slot.cooldownMask.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_timed_booster_counts_its_buff_then_its_cooldown_in_real_time_while_the_boost_ends_in_game_time()
    {
        var w = Start(16, BoosterType.BoostDamage, BoosterType.None);
        w.StartWave();
        // A booster is refused while no enemy is alive, so the test waits for the first one, for
        // at most 20 seconds.
        Assert.True(w.Host.RunUntil(() => w.Pool.activeEnemies.Count > 0, 20f));
        var slot = Slot(0);
        var manager = w.References.BoosterManager!;
        var so = manager.BoosterSOs[BoosterType.BoostDamage];

        slot.OnClick_TriggerBooster();
        Assert.Equal("x1", slot.quantity!.Value);
        Assert.True(slot.glow!.ActiveSelf);
        Assert.False(slot.button!.Interactable);
        Assert.False(slot.cooldownMask!.GameObject.ActiveSelf);

        // Paused: the countdown runs on, the boost does not end.
        Clock.TimeScale = 0;
        // Just past the buff: the slot has moved on from glow to cooldown and mask, while the
        // boost still reads 2 because no game time has passed.
        w.Host.RunForReal(so.buffDuration + 0.1f);
        Assert.Equal(2f, manager.BoostDamage);
        Assert.False(slot.glow.ActiveSelf);
        Assert.True(slot.inCooldown);
        Assert.True(slot.cooldownMask.GameObject.ActiveSelf);

        // A click during the cooldown must consume nothing: the quantity was 2, the first use left
        // 1, and it stays 1.
        slot.OnClick_TriggerBooster();
        Assert.Equal(1, w.Progression.boostersOwnedDic[BoosterType.BoostDamage].quantity);

        // Leaving the run clears the cooldown in the slot and in the saved record, so it does not
        // carry over into the next run.
        slot.OnExitInGameState();
        Assert.False(slot.inCooldown);
        Assert.True(slot.button.Interactable);
        Assert.Equal(0f, w.Progression.boostersOwnedDic[BoosterType.BoostDamage].remainingCooldown);
    }

    [Theory]
    [InlineData(13, false)]
    [InlineData(14, true)]
    public void The_slots_stay_hidden_until_the_booster_step_and_an_empty_slot_is_dimmed(int step, bool shown)
    {
        var w = Start(step, BoosterType.NukeAll, BoosterType.None);
        w.Host.Step();
        Assert.Equal(shown, Slot(0).GameObject.ActiveSelf);
        Assert.Equal(shown, Slot(1).GameObject.ActiveSelf);
        if (!shown) return;
        // Slot 0 holds the nuke at full alpha; slot 1 holds None, so it is visible but at half
        // alpha and without a quantity badge.
        Assert.Equal((1f, 0.5f), (Slot(0).group!.Alpha, Slot(1).group!.Alpha));
        Assert.Equal(("x2", "BoosterNuke"), (Slot(0).quantity!.Value, Slot(0).icon!.Sprite));
        Assert.False(Slot(1).quantityBadge!.ActiveSelf);
    }
    [Fact]
    public void The_fill_booster_refused_for_full_spawn_slots_shows_the_slots_full_warning_for_a_moment()
    {
        var w = Start(16, BoosterType.FillBoardBoxes, BoosterType.None);
        w.StartWave();
        Assert.True(w.Host.RunUntil(() => w.Pool.activeEnemies.Count > 0, 20f));
        var spawner = Gizmora.ToyManager.Instance!.SpawnManager!;
        // Fills all spawn slots, which leaves the booster no room and makes it refuse.
        foreach (var spawnSlot in spawner.Slots) spawner.SpawnObjectByTier(Gizmora.Type.BaseButton, 0, spawnSlot, 0);
        var slot = Slot(0);
        var message = slot.Transform.Find("Warning")!.GameObject;
        Assert.False(message.ActiveSelf);

        slot.OnClick_TriggerBooster();
        w.Host.RunFrames(2);
        Assert.True(message.ActiveInHierarchy);
        // A refusal costs nothing, so both boosters are still owned.
        Assert.Equal(2, w.Progression.boostersOwnedDic[BoosterType.FillBoardBoxes].quantity);
        w.Host.RunFor(WarningPopup.Seconds + 0.1f);
        Assert.False(message.ActiveSelf);
    }
}
