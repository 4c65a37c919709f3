/*
 * Covers the chest of a run from the draw of its content to the recap that follows its opening.
 * The first tests call the draw directly with a known pool and roll; the next ones replace the
 * chapter's drop pool and spawn a chest, which ends up holding either a turret or tokens. The last
 * two place a chest, hit it until it opens and step real time to pin down the delays before tokens
 * and recap.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.RunExtras;

public sealed class ChestTests : IDisposable
{
    static readonly TurretType Sniper = new(Model.Sniper, Rarity.Common);
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so pool, progression and chest
    /// changes do not carry over.
    /// </summary>
    readonly RunScene _scene = new();
    Chest Chest => _scene.Chest;
    ChestRecap Recap => _scene.World.References.ChestRecap!;

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Four chances of 25 give running sums of 25, 50, 75 and 100.
    /// </summary>
    static readonly TurretDropRate[] QuarterPool =
    {
        new(new TurretType(Model.Sniper, Rarity.Common), 25),
        new(new TurretType(Model.Riffle, Rarity.Common), 25),
        new(new TurretType(Model.MultiTarget, Rarity.Common), 25),
        new(new TurretType(Model.Classic, Rarity.Rare), 25),
    };

    /// <summary>
    /// A sum equal to the roll is enough: 25 still draws the Sniper, 26 moves on to the Riffle at
    /// 50, and 75 stops at the MultiTarget.
    /// </summary>
    [Theory]
    [InlineData(0, Model.Sniper)]
    [InlineData(25, Model.Sniper)]
    [InlineData(26, Model.Riffle)]
    [InlineData(75, Model.MultiTarget)]
    [InlineData(99, Model.Classic)]
    public void The_roll_draws_the_first_entry_whose_running_sum_reaches_it(int roll, Model model)
        => Assert.Equal(model, ChestManager.Draw(QuarterPool, roll)!.Value.turretType.model);

    /// <summary>
    /// The first two entries add up to 50, one short of the roll.
    /// </summary>
    [Fact]
    public void A_pool_that_falls_short_of_the_roll_draws_nothing()
        => Assert.Null(ChestManager.Draw(QuarterPool[..2], 51));

    /// <summary>
    /// Edits the list of chapter 1 in place, so it must run before SpawnChest. Called without
    /// arguments, it leaves the pool empty.
    /// </summary>
    void SetPool(params TurretDropRate[] pool)
    {
        var list = _scene.World.References.ChapterManager!.TurretsDropPool(1);
        list.Clear();
        list.AddRange(pool);
    }

    /// <summary>
    /// A single entry with chance 100 covers every roll, so only ownership decides the outcome. The
    /// title shows three times the count, one share for each kind of token: a Common gives 50 and
    /// reads +150.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Common, 50)]
    [InlineData(Rarity.Rare, 100)]
    [InlineData(Rarity.Epic, 200)]
    [InlineData(Rarity.Legendary, 1)]
    public void An_owned_drawn_turret_gives_a_token_chest_by_its_rarity(Rarity rarity, int tokens)
    {
        var type = new TurretType(Model.Freeze, rarity);
        _scene.Progression.turretsOwnedDic[type] = new TurretSaveData();
        SetPool(new TurretDropRate(type, 100));
        _scene.Chests.SpawnChest();
        Assert.True(Chest.IsActive);
        Assert.False(Chest.DropTurret);
        Assert.Equal(tokens, Chest.tokensToDrop);
        Assert.Equal("+" + tokens * 3, Recap.turretTitle!.Value);
        Assert.Null(FailUIManager.Instance!.turretToDrop);
        Assert.True(Log.Contains("TEST: Turret " + type + " already owed"));
    }

    [Fact]
    public void A_new_turret_is_dropped_with_its_definition_and_an_empty_pool_gives_tokens()
    {
        var type = new TurretType(Model.Poison, Rarity.Epic);
        var definition = new TurretSO { type = type, title = "Poison" };
        _scene.World.References.turretManager!.TurretsDictionary[type] = definition;
        SetPool(new TurretDropRate(type, 100));
        _scene.Chests.SpawnChest();
        Assert.True(Chest.DropTurret);
        Assert.Same(definition, FailUIManager.Instance!.turretToDrop);
        Assert.Equal("Poison", Recap.turretTitle!.Value);
        Assert.True(Recap.turretSpecific!.ActiveSelf);

        // With nothing to draw the chest holds 100 tokens of each of the three kinds, hence +300.
        SetPool();
        _scene.Chests.SpawnChest();
        Assert.False(Chest.DropTurret);
        Assert.Equal("+300", Recap.turretTitle.Value);
        Assert.True(Recap.tokenSpecific!.ActiveSelf);
    }

    [Fact]
    public void Chances_that_do_not_cover_the_roll_fall_back_to_the_token_chest()
    {
        // Seeding twice shows the test the roll that the chest will draw. It must be above 0,
        // because a running sum of 0 would reach a roll of 0 and hand out the Sniper.
        Rng.Seed(3);
        int roll = Rng.Range(0, 100);
        Assert.True(roll > 0);
        Rng.Seed(3);
        SetPool(new TurretDropRate(Sniper, 0));
        _scene.Chests.SpawnChest();
        Assert.True(Chest.IsActive);
        Assert.False(Chest.DropTurret);
        Assert.Equal(ChestManager.DefaultTokens, Chest.tokensToDrop);
        Assert.True(Log.Contains("draws no turret", LogLevel.Error));
    }

    [Fact]
    public void Twenty_hits_open_a_turret_chest_whose_recap_follows_on_real_time()
    {
        Chest.SpawnWithTurret();
        _scene.Host.RunFor(1.2f);
        Assert.Equal(Vector3.One, Chest.scalePivot!.LocalScale);
        // Nineteen hits leave one of the 20 hit points, so the chest is still standing, shrunk to
        // 0.8 of its size.
        for (int i = 0; i < 19; i++) Chest.TakeHit();
        Assert.True(Chest.IsActive);
        Assert.Equal(0.8f, Chest.scalePivot.LocalScale.X, 3);
        Chest.TakeHit();
        Assert.False(Chest.IsActive);
        Assert.True(Chest.chestAnimator!.GetBool(Chest.OpenParameter));
        // A hit on an opened chest must not push its hit points below zero.
        Chest.TakeHit();
        Assert.Equal(0, Chest.currentHP);

        // With game time stopped, only a delay counted in real time can open the recap, here
        // between 0.05 and 0.15 seconds after the last hit.
        Clock.TimeScale = 0f;
        _scene.Host.RunForReal(0.05f);
        Assert.False(_scene.RecapOpen);
        _scene.Host.RunForReal(0.1f);
        Assert.True(_scene.RecapOpen);

        // The next placement starts over.
        Chest.SpawnWithTokens(5);
        Assert.True(Chest.IsActive);
        Assert.Equal(20, Chest.currentHP);
        Assert.False(Chest.chestAnimator.GetBool(Chest.OpenParameter));
    }

    /// <summary>
    /// The steps add up to 0.15, 0.25, 3.05 and 3.25 seconds. The throw at 0.2 falls between the
    /// first two, and the recap, due at 0.2 + 2 + 1 = 3.2, between the last two.
    /// </summary>
    [Fact]
    public void A_token_chest_throws_its_tokens_after_a_fifth_of_a_second_and_opens_the_recap_after_the_gathering()
    {
        Chest.SpawnWithTokens(4);
        for (int i = 0; i < 20; i++) Chest.TakeHit();
        var p = _scene.Progression;
        _scene.Host.RunForReal(0.15f);
        Assert.Equal(0, p.tokenDamage_CurrentRun);
        _scene.Host.RunForReal(0.1f);
        Assert.Equal((4, 4, 4), (p.tokenDamage_CurrentRun, p.tokenFireRate_CurrentRun, p.tokenHealth_CurrentRun));
        // Two seconds of waiting, then the gathering's second.
        _scene.Host.RunForReal(2.8f);
        Assert.False(_scene.RecapOpen);
        _scene.Host.RunForReal(0.2f);
        Assert.True(_scene.RecapOpen);
    }
}
