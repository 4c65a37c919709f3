/*
 * Runs one pass through the loaded main scene: saved wallets appear in the counters, a press on
 * the battlefield speeds up the clock, and a token reward puts an object on the field. The save
 * must be filled before LoadAndStart, because the counters are checked straight after it with no
 * further update.
 */
using System.Numerics;
using Engine;
using Game.Tests.Flow;
using Game.Tests.Publisher.Sdk;
using Qv.Studio.Analytics;
using Xunit;

namespace Game.Tests.Economy;

public sealed class EconomySceneTests : IDisposable
{
    readonly MainSceneWorld _w;

    public EconomySceneTests()
    {
        _w = new MainSceneWorld();
    }

    public void Dispose()
    {
        _w.Dispose();
    }

    /// <summary>
    /// Looks up the counter by name and then its child "Count". A missing object or text ends in a
    /// null reference exception here, not in a failed assertion.
    /// </summary>
    static string CountOf(string counter) => GameObject.Find(counter)!.Transform.Find("Count")!.GameObject.GetComponent<Text>()!.Value;

    [Fact]
    public void The_main_scene_shows_the_saved_wallets_and_a_press_on_the_battlefield_speeds_the_game_up()
    {
        _w.Progression.onboardingStep = 16;
        (_w.Progression.tokenDamage, _w.Progression.gems, _w.Progression.tickets) = (42, 7, 0);
        _w.LoadAndStart();

        Assert.NotNull(StudioAnalytics.Instance);
        Assert.NotNull(SfxSystem.oneShotsAudioSource);
        Assert.Equal("42", CountOf("TokenDamageCounter"));
        Assert.Equal("7", CountOf("GemCounter"));
        // No tickets: the ticket counter stays hidden.
        Assert.Null(GameObject.Find("TicketCounter"));
        // The speed toggle belongs to the run's HUD, not to the menu.
        Assert.Null(GameObject.Find("SpeedLabel"));

        int taps = 0;
        _w.References.speedManager!.onTapToSpeed += () => taps++;
        // The press coordinates are screen positions, so the screen size is fixed first. Down
        // returns true when the press was taken by something.
        Input.ScreenSize = new Vector2(540, 960);
        Assert.True(WorldPointer.Down(new Vector2(150, 350)));
        WorldPointer.Up(new Vector2(150, 350));
        Assert.Equal(1, taps);
        Assert.Equal(3f, Clock.TimeScale);

        TokenManager.Instance!.AddTokenToWaveReward(Token.Health, new Vector3(0, 0, 12));
        var token = Assert.Single(TokenManager.Instance.tokensHealth3DList);
        Assert.NotNull(token.GetComponent<Shape>());
    }
}
