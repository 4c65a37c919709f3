/*
 * Drives the tutorial's highlight camera, its scripted enemies and its dragging hand inside a
 * started menu world, and checks what they show after given stretches of time. xUnit builds the
 * class anew for each test, so the constructor and Dispose give each its own MenuWorld. The enemy
 * tests add a Cast to that world, call its generator directly and then run the host to let the
 * growth play out. The singletons and the clock's time scale are static state outside the test
 * object.
 */
using System.Numerics;
using Engine;
using Game.Tests.Menu;
using Xunit;

namespace Game.Tests.Onboarding;

/// <summary>The 3D highlight that the panels ask for, and the scripted tutorial enemies.</summary>
public sealed class TutorialVisualsTests : IDisposable
{
    readonly MenuWorld _m;

    public TutorialVisualsTests()
    {
        _m = new MenuWorld(0);
        _m.Start();
    }

    public void Dispose() => _m.Dispose();

    /// <summary>
    /// Looked up at each use, so a test sees the instance of the world that is running now.
    /// </summary>
    static Highlighting3D Highlight => Highlighting3D.Instance!;

    [Fact]
    public void A_panel_turns_the_highlight_on_with_its_layers_and_only_a_last_panel_turns_it_off()
    {
        var onboarding = _m.R.newOnboarding!;
        var drag = onboarding.putBoxOnGrid!.GetComponent<OnboardingStep>()!;
        var merge = onboarding.merge!.GetComponent<OnboardingStep>()!;
        Assert.NotEqual(0, drag._lm);

        // The board, hidden in the menu when the tutorial is built, is on the highlighted layer all the same.
        var board = Gizmora.ToyManager.Instance!.Transform.Parent!.GameObject;
        // The shift turns the board's layer into a single bit (layer 8 gives 256); a non-zero
        // result means the mask includes that layer.
        Assert.NotEqual(0, drag._lm & (1 << board.Layer));

        var drawing = new List<Camera>();
        drag.GameObject.SetActive(true);
        Assert.True(Highlight.cameraOverlay2!.Enabled);
        Assert.Equal(drag._lm, Highlight.cameraOverlay2.CullingMask);
        Camera.TextureCameras(drawing);
        Assert.Contains(Highlight.cameraOverlay2, drawing);
        // The panel shows the highlight's picture above its dim and below its text and hand.
        var children = drag.Transform.Children.Select(c => c.GameObject.Name).ToList();
        var view = drag.GetComponentInChildren<RawImage>()!;
        Assert.Same(Highlight.cameraOverlay2.TargetTexture, view.Texture);
        Assert.True(view.Texture!.MatchesScreen);
        // The list holds direct children only, in sibling order, where a later one is drawn over
        // an earlier one. A view nested deeper would give -1 and fail this comparison.
        Assert.True(children.IndexOf("Dim") < children.IndexOf(view.GameObject.Name));
        Assert.True(children.IndexOf(view.GameObject.Name) < children.IndexOf("DragHand"));
        drag.GameObject.SetActive(false);
        // Closing this panel leaves the camera on; only closing the merge panel below switches it
        // off.
        Assert.True(Highlight.cameraOverlay2.Enabled);

        merge.GameObject.SetActive(true);
        merge.GameObject.SetActive(false);
        Assert.False(Highlight.cameraOverlay2.Enabled);
        // The list still holds the camera from the first call, so the next check also needs this
        // call to drop the old entries.
        Camera.TextureCameras(drawing);
        Assert.DoesNotContain(Highlight.cameraOverlay2, drawing);
    }

    /// <summary>
    /// An enemy generator with its own hidden enemies. Tier-one enemy i belongs to the spawn point
    /// at (i, 0, 20), so a position tells which point was used.
    /// </summary>
    sealed class Cast
    {
        public readonly OnboardingEnemyGenerator Generator;
        public readonly Enemy[] Tier1;
        public readonly Enemy Boss;

        public Cast(int tier1)
        {
            var go = new GameObject("OnboardingEnemyGenerator");
            Generator = go.AddComponent<OnboardingEnemyGenerator>();
            Tier1 = new Enemy[tier1];
            Generator.tier1Enemies = new EnemySetup[tier1];
            for (int i = 0; i < tier1; i++)
            {
                Tier1[i] = Hidden("Enemy" + i);
                var spawn = new GameObject("Spawn" + i);
                spawn.Transform.Position = new Vector3(i, 0, 20);
                Generator.tier1Enemies[i] = new EnemySetup { enemy = Tier1[i], spawnPos = spawn };
            }
            Boss = Hidden("Boss");
            Generator.bossEnemy = new EnemySetup { enemy = Boss, spawnPos = new GameObject("BossSpawn") };
        }

        /// <summary>
        /// The object is switched off before the enemy is added, so the enemy is not active until
        /// the generator spawns it.
        /// </summary>
        static Enemy Hidden(string name)
        {
            var go = new GameObject(name);
            go.SetActive(false);
            return go.AddComponent<Enemy>();
        }
    }

    [Fact]
    public void Spawning_more_than_are_hidden_places_those_there_are_at_their_points_growing_to_full_size()
    {
        var cast = new Cast(2);
        _m.Host.Step();
        // Three are asked for and two exist: both become active, in array order, and the missing
        // third is no error.
        cast.Generator.Spawn(false, 3);
        Assert.Equal(cast.Tier1, cast.Generator.activeEnemies);
        Assert.True(cast.Tier1[1].GameObject.ActiveSelf);
        Assert.Equal(new Vector3(1, 0, 20), cast.Tier1[1].Transform.Position);
        // Read before any frame has run, this is the starting scale of 0.1; after 0.35 seconds the
        // growth must have reached 1.
        Assert.Equal(0.1f, cast.Tier1[0].Transform.LocalScale.X, 3);
        _m.Host.RunFor(0.35f);
        Assert.Equal(1f, cast.Tier1[0].Transform.LocalScale.X, 3);

        cast.Generator.RemoveAllEnemies();
        Assert.Empty(cast.Generator.activeEnemies);
        Assert.False(cast.Tier1[0].GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void While_looping_any_death_in_the_scene_brings_one_more(bool loop, int expected)
    {
        // Three are hidden so that one is left to bring in after the first. The stranger is not in
        // the active list, so its death removes nothing there: looping gives 1 + 1 = 2, otherwise
        // the count stays 1.
        var cast = new Cast(3);
        _m.Host.Step();
        cast.Generator.Spawn(loop, 1);
        var stranger = new GameObject("Stranger").AddComponent<Enemy>();
        EnemyEvents.Instance!.OnEnemyDied(stranger, DamageType.standard, DeathType.bullet);
        Assert.Equal(expected, cast.Generator.activeEnemies.Count);
    }

    [Fact]
    public void The_boss_comes_larger_and_twice_when_called_twice()
    {
        var cast = new Cast(1);
        _m.Host.Step();
        cast.Generator.SpawnBoss();
        cast.Generator.SpawnBoss();
        // There is one boss object, so the second call lists it again instead of adding another
        // enemy. The active list may therefore hold duplicates.
        Assert.Equal(new[] { cast.Boss, cast.Boss }, cast.Generator.activeEnemies);
        _m.Host.RunFor(0.35f);
        Assert.Equal(1.3f, cast.Boss.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_hand_drags_from_the_box_to_the_conveyor_tile_and_stands_still_while_the_game_is_paused()
    {
        var box = new GameObject("Box");
        box.Transform.Position = new Vector3(-4, 0, -15);
        var holder = new GameObject("HandHolder", _m.R.newOnboarding!.GameObject);
        // The holder stays off while it is put together, so the hand first becomes active with its
        // rectangle and box already set.
        holder.SetActive(false);
        holder.AddComponent<RectTransform>().Stretch();
        var hand = holder.AddComponent<OnboardingHand>();
        var rect = new GameObject("Hand", holder).AddComponent<RectTransform>();
        var image = rect.GameObject.AddComponent<Image>();
        hand.handRect = rect;
        hand._ammoBox = box.Transform;
        holder.SetActive(true);
        _m.Host.Step();
        var canvas = _m.R.newOnboarding.GetComponent<Canvas>()!;
        var start = canvas.WorldToCanvasPosition(box.Transform.Position);
        // The drag ends at the tile's first child, not at the tile itself. Both ends are converted
        // to canvas positions to be comparable with the hand's anchored position.
        var end = canvas.WorldToCanvasPosition(GameObject.Find(OnboardingHand.ExitTileName)!.Transform.GetChild(0).Position);

        _m.Host.RunFor(0.6f);
        Assert.Equal(hand.handSprites[1], image.Sprite);
        var mid = rect.AnchoredPosition;
        // Midway means at least 1 unit from the start and at least 1 short of the full distance;
        // only the distance from the start is measured, not the line.
        Assert.InRange(Vector2.Distance(mid, new Vector2(start.X, start.Y)), 1f, Vector2.Distance(new Vector2(start.X, start.Y), new Vector2(end.X, end.Y)) - 1f);
        Clock.TimeScale = 0;
        // Real time passes here while game time stands still, so the position must stay exactly
        // equal.
        _m.Host.RunForReal(1f);
        Assert.Equal(mid, rect.AnchoredPosition);
        Clock.TimeScale = 1;
        _m.Host.RunFor(0.6f);
        // About 1.2 seconds of game time have now passed, the paused second not counted. The
        // position is compared after rounding to whole units.
        Assert.Equal(end.X, rect.AnchoredPosition.X, 0);
        Assert.Equal(hand.handSprites[0], image.Sprite);
    }
}
