/*
 * Checks that the end-game window opens only with a button callback and shows a coin line only for
 * a win. Window builds one with its rewards parent and label on the same object. The tests pass
 * the callback and the coin amount through a GenericDataContainer under the window's own keys, and
 * Initialize returns whether the window accepted them.
 */
using Engine;
using Tests.Shared;
using UIManager;
using Xunit;

namespace Game.Tests.AdsSettings;

public sealed class TemplateWindowTests : IDisposable
{
    readonly TestWorld _w = new();
    public void Dispose() => _w.Dispose();

    static EndGameWindow Window()
    {
        var window = new GameObject("WinScreen").AddComponent<EndGameWindow>();
        window.m_rewardsParent = new GameObject("Rewards", window.GameObject);
        window.m_rewardsLabel = window.m_rewardsParent.AddComponent<Text>();
        return window;
    }

    [Fact]
    public void The_end_game_window_refuses_to_open_without_a_callback()
    {
        Assert.False(Window().Initialize(WindowOpenModes.Single, new GenericDataContainer(), null));
        Assert.Contains(Log.Entries, e => e.Message == "[ERROR] You need to provide a callback for EndGameWindow to add logic when the button is pressed");
    }

    [Theory]
    [InlineData(true, true, "+100")]
    [InlineData(false, false, "")]
    public void A_win_shows_the_coins_line_and_a_loss_never_does(bool win, bool shown, string line)
    {
        int pressed = 0;
        var parameters = new GenericDataContainer();
        parameters.RegisterKeyValue<Action>(EndGameWindow.END_GAME_BUTTON_CALLBACK, () => pressed++);
        // A loss registers no coin amount at all, and it is this missing key that hides the line.
        if (win) parameters.RegisterKeyValue(EndGameWindow.END_GAME_COINS_REWARD, 100);
        var window = Window();
        Assert.True(window.Initialize(WindowOpenModes.Single, parameters, null));
        Assert.Equal(shown, window.m_rewardsParent!.ActiveSelf);
        Assert.Equal(line, window.m_rewardsLabel!.Value);
        // The callback must run once per press, and not during Initialize.
        window.EndGameWindowButtonClicked();
        Assert.Equal(1, pressed);
    }
}
