/*
 * Checks the tokens that drop on the field and the counters and wallets behind them. Each token
 * kind has a list of field objects, capped by the density setting, and separate counts for the
 * wave, the run and the wallet. Objects are reused once the cap is reached, while the counts keep
 * growing, so the two can differ. The constructor registers a poolable coin template and sets the
 * respawn rectangle before a test adds, gathers or clears tokens.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Economy;

public sealed class TokenManagerTests : IDisposable
{
    readonly EconomyWorld _w = new();
    readonly TokenManager _tokens;
    readonly List<Token> _changed = new();

    public TokenManagerTests()
    {
        // The template must be registered before Templates.Get asks for it. The three kinds share
        // it, so a token's kind shows in the list that holds it, not in its object.
        Templates.Register("Coin", () =>
        {
            var go = new GameObject("Coin");
            go.AddComponent<PoolableObject>();
            return go;
        });
        _tokens = EconomyWorld.Make<TokenManager>("Tokens");
        _tokens.tokenDamage = _tokens.tokenFireRate = _tokens.tokenHealth = Templates.Get("Coin");
        // The second component of these points is a Z position on the ground, so respawned tokens
        // lie at Z 0 to 10.
        _tokens.minTokenRespawnPoint = new Vector2(-2, 0);
        _tokens.maxTokenRespawnPoint = new Vector2(2, 10);
        _tokens.onTokenChanged += _changed.Add;
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The index becomes the X position, which lets a test tell from a token's place which kill it
    /// belongs to.
    /// </summary>
    static Vector3 Enemy(int i) => new(i, 0, 20);

    [Fact]
    public void Beyond_the_density_cap_the_oldest_tokens_are_moved_to_the_new_kill_in_turn()
    {
        // 25 tokens fill the default density exactly, so the next one has to reuse an object.
        for (int i = 0; i < 25; i++) _tokens.AddTokenToWaveReward(Token.Damage, Enemy(i));
        var first = _tokens.tokensDamage3DList[0];
        var second = _tokens.tokensDamage3DList[1];

        _tokens.AddTokenToWaveReward(Token.Damage, Enemy(100));
        // A reused token is set at once to the kill's position, 1.5 above the ground, from where
        // it drops.
        Assert.Equal(new Vector3(100, 1.5f, 20), first.Transform.Position);
        _tokens.AddTokenToWaveReward(Token.Damage, Enemy(200));
        Assert.Equal(new Vector3(200, 1.5f, 20), second.Transform.Position);

        Assert.Equal(25, _tokens.tokensDamage3DList.Count);
        // 25 + 2 = 27 tokens were earned, although just 25 objects are on the field.
        Assert.Equal(27, _w.Progression.tokenDamage_CurrentWave);
        Assert.Equal(0, _w.Progression.tokenFireRate_CurrentWave);

        // The drop lands on the ground within 1.5 s around the enemy.
        _w.Host.RunFor(1.6f);
        var landed = second.Transform.Position;
        Assert.Equal(0f, landed.Y, 3);
        // The height is left out: X and Z are compared with the enemy's 200 and 20, with a small
        // margin for rounding at the edge.
        Assert.InRange(Vector2.Distance(new Vector2(landed.X, landed.Z), new Vector2(200, 20)), 0f, 1.5f + 1e-3f);
    }

    [Fact]
    public void A_reuse_index_past_a_lowered_cap_is_reported_and_clamped()
    {
        for (int i = 0; i < 25; i++) _tokens.AddTokenToWaveReward(Token.Health, Enemy(i));
        _w.Settings.tokenDensity = 10;
        // The list still holds 25 objects after the cap falls to 10, so the last valid index is
        // 24. Index 30 is reported and clamped to 24, that token is moved, and the index wraps to
        // 0.
        _tokens.tokenHealthIndex = 30;
        _tokens.AddTokenToWaveReward(Token.Health, Enemy(99));

        var warning = Assert.Single(AnalyticsSink.Events, e => e.Kind == AnalyticsEventKind.Error);
        Assert.Equal("tokenHealthIndex out of bound : 30 out of 24", warning.Name);
        Assert.Equal(ErrorSeverity.Warning, warning.Severity);
        Assert.Equal(99f, _tokens.tokensHealth3DList[24].Transform.Position.X);
        Assert.Equal(0, _tokens.tokenHealthIndex);
    }

    [Fact]
    public void Wave_and_run_counters_move_at_wave_end_and_chest_tokens_count_for_the_run()
    {
        var p = _w.Progression;
        (p.tokenDamage_CurrentWave, p.tokenFireRate_CurrentWave, p.tokenHealth_CurrentWave) = (3, 0, 2);
        (p.tokenDamage_CurrentRun, p.tokenFireRate_CurrentRun, p.tokenHealth_CurrentRun) = (10, 4, 0);
        // Each wave count is added to its run count and then cleared: 10 + 3, 4 + 0 and 0 + 2.
        _tokens.EndOfWaveEarnTokens();
        Assert.Equal((13, 4, 2), (p.tokenDamage_CurrentRun, p.tokenFireRate_CurrentRun, p.tokenHealth_CurrentRun));
        Assert.Equal((0, 0, 0), (p.tokenDamage_CurrentWave, p.tokenFireRate_CurrentWave, p.tokenHealth_CurrentWave));

        _tokens.SpawnTokenByChest(Token.FireRate, new Vector3(0, 0, 30));
        // A chest token goes straight into the run count, 4 + 1 = 5, without waiting for the end
        // of a wave.
        Assert.Equal(5, p.tokenFireRate_CurrentRun);
        Assert.Single(_tokens.tokensFireRate3DList);

        _tokens.ResetRunGains();
        Assert.Equal((0, 0, 0), (p.tokenDamage_CurrentRun, p.tokenFireRate_CurrentRun, p.tokenHealth_CurrentRun));
        // The wallets stay at 0 throughout, so neither the end of a wave nor the reset pays
        // anything into them.
        Assert.Equal(0, p.tokenDamage + p.tokenFireRate + p.tokenHealth);
    }

    [Fact]
    public void Respawn_makes_at_most_the_density_per_kind_inside_the_rectangle_and_gathering_takes_them_to_the_turrets()
    {
        _w.Progression.tokenDamage_CurrentWave = 40;
        _w.Progression.tokenHealth_CurrentWave = 3;
        _tokens.RespawnCurrentRunTokens();
        // 40 damage tokens are cut to the density of 25, the 3 health tokens all return, and a
        // count of 0 makes none.
        Assert.Equal(25, _tokens.tokensDamage3DList.Count);
        Assert.Empty(_tokens.tokensFireRate3DList);
        Assert.Equal(3, _tokens.tokensHealth3DList.Count);
        Assert.All(_tokens.tokensDamage3DList, t => Assert.InRange(t.Transform.Position.Z, 0f, 10f));

        // The objects are copied to a separate list first, because gathering empties the manager's
        // lists as soon as the routine starts, while the tokens are still active and moving.
        var onField = _tokens.tokensDamage3DList.Concat(_tokens.tokensHealth3DList).ToList();
        var gathering = _tokens.StartRoutine(_tokens.GatherTokens());
        Assert.Empty(_tokens.tokensDamage3DList);
        Assert.All(onField, t => Assert.True(t.ActiveSelf));

        // Gathering is over within 1.05 s, and the tokens are then inactive.
        _w.Host.RunFor(1.05f);
        Assert.True(gathering.IsDone);
        Assert.All(onField, t => Assert.False(t.ActiveSelf));
    }

    [Fact]
    public void Clearing_releases_every_token_at_once()
    {
        _tokens.AddTokenToWaveReward(Token.Damage, Enemy(0));
        _tokens.AddTokenToWaveReward(Token.FireRate, Enemy(1));
        var token = _tokens.tokensFireRate3DList[0];
        _tokens.ClearAllTokens();
        Assert.False(token.ActiveSelf);
        Assert.Empty(_tokens.tokensDamage3DList);
        Assert.Empty(_tokens.tokensFireRate3DList);
        // Clearing removes the objects alone; what was earned in the wave stays counted.
        Assert.Equal(1, _w.Progression.tokenFireRate_CurrentWave);
    }

    [Theory]
    [InlineData(5, ResourceFlowType.Source, "reward", "DAILY", Token.FireRate, "TokenFireRate")]
    [InlineData(-7, ResourceFlowType.Sink, "upgrade", "Health", Token.Health, "TokenHealth")]
    public void A_wallet_change_sends_its_resource_event_with_the_absolute_amount(int change, ResourceFlowType flow, string itemType, string itemId, Token token, string currency)
    {
        _tokens.OnTokenChanged(change, flow, itemType, itemId, token);
        // The wallet takes the signed change, while the event carries the absolute amount beside
        // its flow: -7 leaves the wallet at -7 and sends a Sink of 7.
        Assert.Equal(change, _tokens.TokenCount(token));
        Assert.Equal((flow, currency, (double)Math.Abs(change), itemType, itemId), Assert.Single(EconomyWorld.Resources()));
        Assert.Equal(new[] { token }, _changed);
    }

    [Fact]
    public void A_change_of_0_and_the_silent_paths_send_no_resource_event_but_tell_the_displays()
    {
        _tokens.OnTokenChanged(0, ResourceFlowType.Source, "gameplay", "CompletedRun", Token.Damage);
        _tokens.CHEAT_OnTokenChanged(4, false, Token.Damage);
        _tokens.CHEAT_OnTokenChanged(4, true, Token.Damage);
        // 7 is not one of the token kinds used here. The amount goes nowhere, an error is logged,
        // and reading that kind gives 0.
        _tokens.AddTokens(2, (Token)7);
        Assert.Equal(0, _tokens.TokenCount((Token)7));
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message == "Invalid token type");

        Assert.Empty(EconomyWorld.Resources());
        // The two cheat calls of 4 leave the wallet at 4, not 8, and the four calls together raise
        // two notifications.
        Assert.Equal(4, _tokens.TokenCount(Token.Damage));
        Assert.Equal(new[] { Token.Damage, Token.Damage }, _changed);
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(5, 5, true)]
    [InlineData(5, 6, false)]
    [InlineData(-3, -5, false)]
    public void HasTokens_needs_the_amount_and_a_wallet_above_0(int wallet, int amount, bool has)
    {
        // The wallet begins at 0, so this sets it to the row's value, negative ones included. The
        // row -3 against -5 covers the amount but still fails, because the wallet must also be
        // above 0; 0 against 0 fails for the same reason.
        _tokens.AddTokens(wallet, Token.Damage);
        Assert.Equal(has, _tokens.HasTokens(amount, Token.Damage));
    }
}
