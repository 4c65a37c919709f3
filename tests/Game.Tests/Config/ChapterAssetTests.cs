/*
 * Checks the default values of a new Chapter and how LevelEnvironment fills its game object. The
 * chapter test needs no engine world, while the environment tests create a TestWorld first and
 * then step its host so that the component can act.
 */
using Engine;
using Xunit;
using Tests.Shared;

namespace Game.Tests.GameConfig;

/// <summary>The world asset kept beside the balancing table, and the holder that shows a level's environment.</summary>
public sealed class ChapterAssetTests
{
    [Fact]
    public void A_new_chapter_asset_has_one_enemy_mix_and_the_default_token_rates_and_drops()
    {
        var chapter = new Chapter();
        var mix = Assert.Single(chapter.enemySpawnRates);
        Assert.Equal(0, mix.waveCount);
        // The shares of the four tiers add up to 100. The token rates below add up to 170, so they
        // are not shares of one whole.
        Assert.Equal(new float[] { 60, 25, 10, 5 }, mix.enemyRates);
        Assert.Equal(new float[] { 50, 40, 30, 50 }, chapter.tokenRates);
        Assert.Equal(new[] { 2, 3, 4, 6 }, chapter.tokenDrops);
        Assert.Empty(chapter.waves);
        Assert.Empty(chapter.turretsDropped);
        // The mix is a share per enemy tier, whole; a token rate and a drop for each tier.
        int tiers = EnemyBuilder.Tiers.Length;
        Assert.Equal(100f, mix.enemyRates.Sum());
        Assert.Equal((tiers, tiers, tiers), (mix.enemyRates.Count, chapter.tokenRates.Length, chapter.tokenDrops.Length));
        // Each asset owns its lists: a change to one shows in no other.
        var other = new Chapter();
        // Arrays and lists are changed in place here, so defaults held in one shared object would
        // show up in the first chapter.
        other.enemySpawnRates[0].enemyRates.Add(1);
        (other.tokenRates[0], other.tokenDrops[0]) = (99, 99);
        other.waves.Add(new Wave());
        Assert.Equal(4, mix.enemyRates.Count);
        Assert.Equal((50f, 2), (chapter.tokenRates[0], chapter.tokenDrops[0]));
        Assert.Empty(chapter.waves);
    }

    [Fact]
    public void A_level_environment_replaces_its_children_with_the_environment_it_names_once_loaded()
    {
        using var world = new TestWorld();
        Templates.Register("TestEnvA", () => Templates.NewObject("TestEnvA"));
        Templates.Register("TestEnvB", () => Templates.NewObject("TestEnvB"));
        var holder = new GameObject("Level");
        new GameObject("Old", holder);
        var level = holder.AddComponent<LevelEnvironment>();
        // The fields are set after AddComponent, so the component must read them during the host
        // steps and not while it is being added.
        level.environments = new[] { "TestEnvA", "TestEnvB" };
        level.environmentId = 1;

        world.Host.Step();
        world.Host.Step();
        // Single covers both halves: the old child is gone and just one environment took its
        // place. Id 1 picks the second name, as ids count from zero.
        var child = Assert.Single(holder.Transform.Children);
        Assert.StartsWith("TestEnvB", child.GameObject.Name);
    }

    [Fact]
    public void A_level_environment_with_an_id_out_of_its_list_shows_nothing_and_says_so()
    {
        using var world = new TestWorld();
        var level = new GameObject("Level").AddComponent<LevelEnvironment>();
        level.environments = new[] { "Missing" };
        // With one name in the list, only id 0 is in range. The message gives the id, the list
        // length and the object's name.
        level.environmentId = 3;
        world.Host.RunFrames(3);
        Assert.Empty(level.Transform.Children);
        Assert.True(Log.Contains("Level environment 3 is not among the 1 environments of Level."));
    }
}
