/*
 * Plays world 1 through real taps, from the play button to the chest recap. The power-up window
 * must pause time and spawning, and closing it must resume both, since the rest of the run depends
 * on that. The chest then has to take its full count of hits before the recap shows and the sniper
 * becomes owned.
 */
using Engine;
using Game.Tests.Enemies;
using Xunit;

namespace Game.Tests.RunExtras;

/// <summary>World 1 from the play button: the power-up window after wave 2, and the chest after wave 10.</summary>
public sealed class WorldOneRunTests
{
    [Fact]
    public void The_window_follows_wave_two_and_the_chest_follows_the_last_wave()
    {
        using var w = new BattleWorld();
        var sniper = ChestManager.FirstChestTurret;
        // Registered before play starts, because the chest's drop is later compared by reference
        // with this dictionary entry.
        w.References.turretManager!.TurretsDictionary[sniper] = new TurretSO { type = sniper, title = "Sniper" };
        w.AddLineKiller();
        w.Host.RunFrames(3);
        Assert.True(UiPointer.Tap(w.References.MenuUIManager!.playButton!.GetComponent<RectTransform>()!.WorldRect.Center));

        var powerUps = w.PowerUps;
        Assert.True(w.Host.RunUntil(() => powerUps.WindowActive, 300f, 1f / 30f));
        // The count already reads 3 when the window that follows wave 2 opens.
        Assert.Equal(3, w.Generator.WaveCount);
        Assert.Equal(0f, Clock.TimeScale);
        Assert.False(w.Generator.spawn);
        var cards = powerUps.powerUpElements.Where(c => c.GameObject.ActiveSelf).ToList();
        Assert.Equal(3, cards.Count);

        // The player looks before tapping: the cards are laid out by then.
        w.Host.Step();
        Assert.True(UiPointer.Tap(cards[0].selGo!.GetComponent<RectTransform>()!.WorldRect.Center));
        Assert.Equal(1, powerUps.GetUpgradeIndex(cards[0].UpgradeType));
        Assert.True(powerUps.backBtn!.ActiveSelf);
        Assert.True(UiPointer.Tap(powerUps.backBtn.GetComponent<RectTransform>()!.WorldRect.Center));
        Assert.False(powerUps.WindowActive);
        Assert.True(Clock.TimeScale > 0f);
        Assert.True(w.Generator.spawn);

        // The later windows (after waves 4, 6 and 8) are closed at once.
        var chest = w.Chest.Chest!;
        // The condition also acts: an open window holds the time scale at 0, so without closing it
        // here the run would stall before the chest.
        Assert.True(w.Host.RunUntil(() =>
        {
            if (powerUps.WindowActive) powerUps.BackBtnClick();
            return chest.IsActive;
        }, 600f, 1f / 30f));
        Assert.True(w.Generator.ChapterCompleted);
        Assert.True(chest.DropTurret);
        Assert.Same(w.References.turretManager.TurretsDictionary[sniper], w.Result.turretToDrop);

        // Nineteen hits must not be enough. The wait gives a recap that opened too early time to
        // show, and the twentieth hit then opens it.
        for (int i = 0; i < 19; i++) chest.TakeHit();
        w.Host.RunFor(0.5f);
        Assert.False(w.Recap.GameObject.ActiveSelf);
        chest.TakeHit();
        w.Host.RunForReal(0.15f);
        Assert.True(w.Recap.GameObject.ActiveSelf);
        Assert.True(w.Progression.turretsOwnedDic.ContainsKey(sniper));
        Assert.Equal(0, EngineHost.ExceptionCount);
    }
}
