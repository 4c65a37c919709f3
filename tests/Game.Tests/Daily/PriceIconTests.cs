/*
 * Reads the menu as it was built, inactive objects included and without a click, and checks which
 * icon goes with each amount. Rewards and timers are checked by the sprite sheet of their text,
 * upgrade prices by the sprite of their coin image.
 */
using Engine;
using Game.Tests.Menu;
using Xunit;

namespace Game.Tests.Daily;

/// <summary>Inline icons of the menu's amounts stand for what they count, not for the run's money.</summary>
public sealed class PriceIconTests : IDisposable
{
    readonly MenuWorld _m = new MenuWorld().Start();

    public void Dispose() => _m.Dispose();

    [Fact]
    public void Daily_amounts_expedition_timers_and_upgrade_prices_show_the_icon_of_what_they_count()
    {
        var days = GameObject.FindObjectOfType<DailyRewardManager>(includeInactive: true)!.days;
        int seen = 0;
        foreach (var day in days)
            foreach (var r in day.rewards)
            {
                if (r.textQuantity == null) continue;
                // Gems are recognised by their animated currency; other entries take the icon
                // named after their token type.
                var expected = r.animatedCurrencyType == CurrencyType.Gem ? "Gem" : TokenManager.ResourceName(r.tokenType);
                Assert.Equal(new[] { expected }, r.textQuantity.SpriteSheet);
                seen++;
            }
        // Entries without a text are skipped above, so this guards against a loop that passes
        // because it compared next to nothing.
        Assert.True(seen > 5);

        var timers = GameObject.FindObjectsOfType<ExpeditionElement>(includeInactive: true);
        Assert.NotEmpty(timers);
        foreach (var e in timers) Assert.Equal(new[] { IconSprites.Clock }, e.timeRemainingDisplay!.SpriteSheet);

        // The coins are found by object names, an image "Token" under a parent "TokenRing".
        // Renaming either one leaves this list empty and fails the test.
        var coins = new List<string?>();
        foreach (var image in GameObject.FindObjectsOfType<Image>(includeInactive: true))
            if (image.GameObject.Name == "Token" && image.Transform.Parent?.GameObject.Name == "TokenRing") coins.Add(image.Sprite);
        Assert.Contains("TokenHealth", coins);
        Assert.Contains("TokenDamage", coins);
    }
}
