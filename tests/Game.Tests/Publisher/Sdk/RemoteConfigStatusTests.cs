/*
 * Feeds the remote configuration an answer that lacks e_ostrum_status and checks that its ids,
 * tokens and variables are applied all the same.
 */
using System.Text.Json.Nodes;
using Ostrum;
using Xunit;

namespace Game.Tests.Publisher.Sdk;

public sealed class RemoteConfigStatusTests : IDisposable
{
    readonly TestWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
    }

    [Fact]
    public async Task An_answer_without_a_status_is_read_like_an_OK_one()
    {
        var answer = (JsonObject)JsonNode.Parse("""
            { "o_ostrum_results": { "res": { "o_conf": { "I_RV_AMMO_BOX_TIER": 3 }, "s_override_id": "077", "s_token_2": "t2" } } }
            """)!;
        // No OnGameLaunch comes first, so this call alone has to bring Config to the initialised
        // state.
        await Config.OnEveryTimeConfigurationFetched(answer);

        Assert.True(Config.Initialized);
        Assert.Equal("077", Config.OverrideId);
        Assert.Equal("t2", Config.ExternalToken2);
        Assert.True(DynamicVariable<int>.TryGet("I_RV_AMMO_BOX_TIER", out var tier));
        Assert.Equal(3, tier);
    }
}
