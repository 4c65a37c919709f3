/*
 * Plays whole board sessions on the main scene: boxes are bought with the spawn button, dragged
 * with BoardDriver, and then checked in the save file, after a relaunch, or over running ticks.
 * StartInBattle has to come before any work on the board, and again after Relaunch. The managers
 * are then read afresh from their Instance properties, because the relaunched scene has its own.
 */
using Engine;
using Gizmora;
using Orvex;
using Xunit;

namespace Game.Tests.Board;

public sealed class BoardSceneTests
{
    [Fact]
    public void A_bought_and_placed_box_is_in_the_file_after_quitting_and_back_at_the_next_start()
    {
        using var world = new Flow.MainSceneWorld(Flow.MainSceneWorld.PastTutorial());
        world.StartInBattle();

        var ui = Gizmora.UIManager.Instance!;
        ui.SpawnButton!.button!.Click();
        var slots = ToyManager.Instance!.SpawnManager!.Slots;
        var box = slots[0].CurrentObject!;
        var exit = ToyManager.Instance.GridManager!.GetTile(5, 0)!;
        var board = new BoardDriver(world.Host);
        board.Drag(box, BoardWorld.AimAt(exit.WorldCenter));
        Assert.Same(exit, box.CurrentTile);
        world.Host.SendQuit();

        // The save is read back from its path, so the checks below see what the quit wrote and not
        // what is still in memory.
        var file = SaveContainer.Load(SaveManager.SavePath);
        var saved = Assert.Single(file.progression.gridData.GridObjectDatas);
        Assert.Equal((5, 0, 0), (saved.X, saved.Y, saved.Tier));
        Assert.Equal(0, file.progression.money);
        Assert.Equal(1, file.progression.currentSpawnIndex);
        // Tier -1 stands for an empty slot. The dragged box has left its slot, so it is saved
        // once, on the grid.
        Assert.All(file.progression.slotDatas, s => Assert.Equal(-1, s.Tier));

        world.Relaunch();
        world.StartInBattle();
        var grid = ToyManager.Instance!.GridManager!;
        Assert.True(grid.GridLoaded);
        var restored = Assert.Single(grid.PlacedObjects);
        Assert.Equal((5, 0, State.Connected), (restored.CurrentTile!.X, restored.CurrentTile.Y, restored.State));
        Assert.Equal(5, ToyManager.Instance.CurrentPrice);
    }

    [Fact]
    public void Bought_boxes_merged_to_tier_three_and_connected_produce_on_every_tick()
    {
        using var world = new Flow.MainSceneWorld(Flow.MainSceneWorld.PastTutorial(money: 1000));
        world.StartInBattle();
        var toy = ToyManager.Instance!;
        var slots = toy.SpawnManager!.Slots;
        var buy = Gizmora.UIManager.Instance!.SpawnButton!.button!;
        var board = new BoardDriver(world.Host);

        // Four tier-1 boxes make two tier-2 boxes, which make one tier-3 box.
        for (int i = 0; i < 4; i++) buy.Click();
        board.Drag(slots[1].CurrentObject!, BoardWorld.AimAt(slots[0].Transform.Position));
        board.Drag(slots[3].CurrentObject!, BoardWorld.AimAt(slots[2].Transform.Position));
        // Drops go to the last free place passed over, so the second pair closes up first.
        board.Drag(slots[2].CurrentObject!, BoardWorld.AimAt(slots[1].Transform.Position));
        board.Drag(slots[1].CurrentObject!, BoardWorld.AimAt(slots[0].Transform.Position));
        var box = (ButtonObject)slots[0].CurrentObject!;
        // Tiers count from zero: two boxes of tier 0 merge to tier 1, and two of tier 1 to tier 2,
        // the third tier.
        Assert.Equal(2, box.Tier);
        Assert.Equal(2, SaveManager.saveContainer.progression.maxTier);

        board.Drag(box, BoardWorld.AimAt(toy.GridManager!.GetTile(5, 0)!.WorldCenter));
        Assert.Equal(State.Connected, box.State);
        int ticks = 0, popups = 0, bullets = 0;
        toy.Tap += () => ticks++;
        var generator = GameReferences.Instance!.bulletGenerator!;
        generator.onBulletGenerated += n => bullets += n;
        int activeBefore = generator.m_activeBullets.Count;
        for (int frame = 0; frame < 200; frame++)
        {
            int before = ticks;
            world.Host.Step();
            // Popups are looked for only in a frame that raised Tap, so one that stays up for
            // several frames is not counted again.
            if (ticks == before) continue;
            // Each tick shows the box's output over it.
            foreach (var popup in GameObject.FindObjectsOfType<UIRevenue>())
                if (popup.Text == "+3" && System.Numerics.Vector3.Distance(popup.Transform.Position, box.Transform.Position) < 0.5f) popups++;
        }
        // The loop may catch two or three ticks. The checks that follow scale with the number
        // caught, for example 6 bullets for two ticks and 9 for three.
        Assert.InRange(ticks, 2, 3);
        Assert.Equal(ticks, popups);
        // Each tick hands the box's three bullets of its tier to the ammunition path.
        Assert.Equal(3 * ticks, bullets);
        Assert.True(generator.m_activeBullets.Count >= activeBefore + 3);
        Assert.Equal(3, box.bulletPerClick);
        // The four bought boxes have become one, so the registry must have dropped the merged ones
        // and count just the three bullets of this box.
        Assert.Equal(3, GameReferences.Instance!.ammoBoxManager!.currentBulletCount);
    }
}
