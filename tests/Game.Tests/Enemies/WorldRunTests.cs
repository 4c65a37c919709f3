/*
 * Plays whole battles of world 1 by stepping the engine host until an end condition holds, then
 * checks what the run leaves behind. Both tests enter through PressPlay and hand their end
 * condition to Serve, so the callback that polls for the end also plays the game between frames.
 * One run adds a line killer and ends at the recap, the other adds none and ends in the Fail
 * state.
 */
using Engine;
using Orvex;
using Xunit;

namespace Game.Tests.Enemies;

/// <summary>World 1 played through the play button from its first wave.</summary>
public sealed class WorldRunTests
{
    static void PressPlay(BattleWorld w)
    {
        w.Host.RunFrames(3);
        var rect = w.References.MenuUIManager!.playButton!.GetComponent<RectTransform>()!.WorldRect;
        Assert.True(UiPointer.Tap(rect.Center));
        Assert.Equal("InGame", w.CurrentState);
    }

    /// <summary>
    /// What a player and the turrets do besides: the power-up window gets its free pick and is
    /// closed, and a placed chest takes a hit per frame.
    /// </summary>
    static bool Serve(BattleWorld w, Func<bool> done)
    {
        // The window is dealt with before done is asked, so the end condition is judged on the
        // state after the pick.
        if (w.PowerUps.WindowActive)
        {
            w.PowerUps.powerUpElements[0].selectButton!.Click();
            w.PowerUps.BackBtnClick();
        }
        if (w.Chest.Chest is { IsActive: true } chest) chest.TakeHit();
        return done();
    }

    [Fact]
    public void With_every_enemy_killed_at_the_line_world_1_is_won_after_its_ten_waves()
    {
        using var w = new BattleWorld();
        var killer = w.AddLineKiller();
        PressPlay(w);
        // The result is asserted, so a run that never completes the chapter fails here and not at
        // the counts below.
        Assert.True(w.Host.RunUntil(() => Serve(w, () => w.Generator.ChapterCompleted), 600f, 1f / 30f));
        Assert.True(w.Host.RunUntil(() => Serve(w, () => w.Recap.GameObject.ActiveSelf), 20f, 1f / 30f));

        Assert.Equal(185, killer.kills);
        // Winning world 1 moves the best position to wave 1 of world 2.
        Assert.Equal(new ChapterWavePair(2, 1), w.Progression.bestChapterWave);
        Assert.True(w.Recap.GameObject.ActiveSelf);
        Assert.Equal(1, w.Generator.WaveCount);
        var completions = w.Designs().Count(e => e.StartsWith("Quality:WaveCompleted:Level_"));
        Assert.Equal(10, completions);
        foreach (var t in w.References.turretManager!.turrets) Assert.Equal(t!.MaxHealth, t.CurrentHealth);
        Assert.Equal(0, EngineHost.ExceptionCount);
    }

    [Fact]
    public void With_nothing_killing_them_the_enemies_bring_every_turret_down_and_the_run_fails()
    {
        using var w = new BattleWorld();
        PressPlay(w);
        Assert.True(w.Host.RunUntil(() => Serve(w, () => w.CurrentState == "Fail" || ReviveRVPopup.IsOpen), 600f, 1f / 30f));
        // The revive offer comes first; the player turns it down.
        if (ReviveRVPopup.IsOpen) w.References.ReviveRVPopup!.OnClick_RefuseAndDie();
        // Holds at once if the run is already in Fail; otherwise the refusal has to lead there.
        Assert.True(w.Host.RunUntil(() => w.CurrentState == "Fail", 5f, 1f / 30f));

        foreach (var t in w.References.turretManager!.turrets) Assert.True(t!.IsDead);
        var g = w.Generator;
        Assert.False(g.spawn);
        Assert.Empty(w.Pool.activeEnemies);
        Assert.Equal(1, g.WaveCount);
        Assert.Equal(0f, g.Timer);
        var died = w.Designs().Where(e => e.StartsWith("Player:Death:DiedAt:World_1:Wave_")).ToList();
        Assert.Single(died);
        // The wave is read from the event, so the test does not fix where the turrets fall: a name
        // ending in Wave_3 gives "3".
        string wave = died[0].Substring(died[0].LastIndexOf('_') + 1);
        // The colon after the wave keeps "1" from matching wave 10.
        Assert.Contains(w.Designs(), e => e.StartsWith("Wave:World_1:Wave_" + wave + ":percent_of_level_progression:"));
        Assert.True(w.Progression.firstNaturalDeath);
        Assert.True(w.References.MenuUIManager!.displayPopupOnOpenMenu);
        Assert.Equal(0, EngineHost.ExceptionCount);
    }
}
