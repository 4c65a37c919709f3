/*
 * Checks how windows open, close, stack and animate, how they are found by id, and how the
 * string-keyed parameter container treats its values. xUnit builds a new instance of the class for
 * each test case, so each one starts with its own TestWorld and its own WindowManager on a
 * "GameUI" object. Tests make inactive windows under that object with NewWindow, drive them
 * through the manager, the directory or the window itself, then read back state and log text.
 * Dispose ends the world after each case. The expected log messages are literal, so rewording one
 * in the window code breaks these tests.
 */
using Engine;
using UIManager;
using Xunit;

namespace Game.Tests.Windows;

public sealed class WindowKitTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the host exists by the time the
    /// constructor creates the first GameObject.
    /// </summary>
    readonly TestWorld _w = new();
    readonly WindowManager _manager;

    public WindowKitTests()
    {
        var root = new GameObject("GameUI");
        root.AddComponent<GameUI>();
        _manager = root.AddComponent<WindowManager>();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Needs the constructor's "GameUI" object, which it finds by name to use as the parent. The id
    /// becomes both the object's name and m_nodeId, so a message containing "Shop" does not show
    /// which of the two it was built from. The window is handed back inactive, and opening it is
    /// left to the test.
    /// </summary>
    Window NewWindow(string id, bool animated = false)
    {
        var go = new GameObject(id, GameObject.Find("GameUI")!);
        Window window = null!;
        Lifecycle.Batch(() =>
        {
            if (animated) go.AddComponent<UIAnimation>();
            window = go.AddComponent<Window>();
            window.m_nodeId = id;
            go.SetActive(false);
        });
        return window;
    }

    /// <summary>
    /// Compares the whole message, so a count of 0 also results from a text that is slightly wrong.
    /// A test expecting 0 needs other proof that the text is right.
    /// </summary>
    int Warnings(string text) => Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message == text);

    [Fact]
    public void Opening_an_open_window_twice_warns_once_and_changes_nothing()
    {
        var shop = NewWindow("Shop");
        Assert.True(_manager.OpenWindow(shop, WindowOpenModes.Single, "menu", new GenericDataContainer(), true, true, false));
        // The second open goes straight to the window, past the manager, and must still leave a
        // single entry in OpenWindows.
        shop.Open("menu", true, false);
        Assert.Equal(1, Warnings("[WARNING] Window Shop already opened."));
        Assert.True(shop.IsOpened);
        Assert.Single(_manager.OpenWindows);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_window_remembers_whether_it_was_opened_with_its_animation(bool animated)
    {
        var shop = NewWindow("Shop");
        // The value is true before any open, so only the false case proves that Open writes it.
        Assert.True(shop.OpenedWithAnimation);
        shop.Open("menu", false, animated);
        Assert.Equal(animated, shop.OpenedWithAnimation);
    }

    [Fact]
    public void A_single_window_stacks_the_one_it_covers_which_returns_when_it_closes()
    {
        var shop = NewWindow("Shop");
        var offer = NewWindow("Offer");
        _manager.OpenWindow(shop, WindowOpenModes.Single, "menu", new GenericDataContainer(), true, true, false);
        _manager.OpenWindow(offer, WindowOpenModes.Single, "shop", new GenericDataContainer(), true, true, false);
        Assert.False(shop.IsOpened);
        // The covered window is closed with its own mode, which tells a stacked window from one
        // closed for good.
        Assert.Equal(WindowCloseModes.AddedToStack, shop.ClosedMode);

        offer.Close(WindowCloseModes.RegularClose, false);
        Assert.True(shop.IsOpened);
        Assert.Empty(_manager.m_windowsStack);
    }

    [Fact]
    public void Closing_a_stacked_window_removes_it_from_the_stack_instead_of_warning()
    {
        var shop = NewWindow("Shop");
        var offer = NewWindow("Offer");
        _manager.OpenWindow(shop, WindowOpenModes.Single, "menu", new GenericDataContainer(), true, true, false);
        _manager.OpenWindow(offer, WindowOpenModes.Single, "shop", new GenericDataContainer(), true, true, false);
        // Shop is already covered by Offer here, so this close has only the stack entry to take
        // away.
        shop.Close(WindowCloseModes.RegularClose, false);
        Assert.Empty(_manager.m_windowsStack);
        Assert.Equal(0, Warnings("[WARNING] Window Shop already closed."));
        Assert.True(offer.IsOpened);

        // With the stack entry gone, the same call now warns. This also confirms the text that was
        // counted as 0 above.
        shop.Close(WindowCloseModes.RegularClose, false);
        Assert.Equal(1, Warnings("[WARNING] Window Shop already closed."));
    }

    [Fact]
    public void Closing_all_without_animation_closes_at_once_and_keeps_the_animation_switch()
    {
        var a = NewWindow("A", animated: true);
        var b = NewWindow("B", animated: true);
        // Overlay mode lets both windows be open together, unlike Single, which would stack the
        // first.
        _manager.OpenWindow(a, WindowOpenModes.Overlay, "x", new GenericDataContainer(), false, false, false);
        _manager.OpenWindow(b, WindowOpenModes.Overlay, "x", new GenericDataContainer(), false, false, false);
        var closes = new List<(WindowCloseModes, bool)>();
        a.Closed += (_, m, animated) => closes.Add((m, animated));

        // No frame is stepped before the assertions, so both closes must finish inside this call
        // even though the windows carry a UIAnimation.
        _manager.CloseAllWindows(false);
        Assert.False(a.IsOpened);
        Assert.False(b.IsOpened);
        Assert.Equal(new[] { (WindowCloseModes.NonUserControlled, false) }, closes);
        Assert.True(_manager.m_animationsAllowed);
    }

    [Fact]
    public void An_animated_close_finishes_when_the_exit_animation_ends()
    {
        var a = NewWindow("A", animated: true);
        _manager.OpenWindow(a, WindowOpenModes.Overlay, "x", new GenericDataContainer(), false, false, false);
        a.Close(WindowCloseModes.RegularClose, true);
        // The first close is still playing its exit animation, so this one only logs a warning,
        // and IsOpened stays true until the animation ends.
        a.Close(WindowCloseModes.RegularClose, true);
        Assert.Equal(1, Warnings("[WARNING] Window A is closing."));
        Assert.True(a.IsOpened);
        // Has to outlast the exit animation; a longer animation would fail the two assertions
        // below.
        _w.Host.RunForReal(0.5f);
        Assert.False(a.IsOpened);
        Assert.False(a.GameObject.ActiveSelf);
    }

    [Fact]
    public void Windows_open_by_id_through_the_directory()
    {
        var directory = new GameObject("Directory").AddComponent<WindowDirectory>();
        directory.m_windows.Add(NewWindow("Shop"));
        Assert.True(WindowDirectory.OpenWindowById<Window>("Shop", out var shop, "menu"));
        Assert.True(shop!.IsOpened);
        // No container was passed, yet Parameters is an empty one and not null.
        Assert.Equal(0, shop.Parameters.Count);
        Assert.False(WindowDirectory.OpenWindowById<Window>("Nope", out var none, "menu"));
        Assert.Null(none);
    }

    [Fact]
    public void The_data_container_refuses_defaults_and_duplicates_and_checks_types()
    {
        var data = new GenericDataContainer();
        // False is the default of bool, so the value is refused and the key stays absent; the
        // lookup then returns false.
        data.RegisterKeyValue("flag", false);
        Assert.False(data.GetValue<bool>("flag", out _));
        Assert.Contains(Log.Entries, e => e.Message == "[ERROR] The value of type: System.Boolean for the key: flag has the default value. Skipping value");

        data.RegisterKeyValue("n", 1);
        // The first value wins: 2 is refused with an error and 1 stays, until update: true
        // replaces it with 3.
        data.RegisterKeyValue("n", 2);
        Assert.True(data.GetValue<int>("n", out var n));
        Assert.Equal(1, n);
        Assert.Contains(Log.Entries, e => e.Message == "[ERROR] Duplicated key: n");
        data.RegisterKeyValue("n", 3, update: true);
        Assert.True(data.GetValue("n", out n));
        Assert.Equal(3, n);

        // The key exists but holds an int, so asking for a string fails with a null result and an
        // error naming both types.
        Assert.False(data.GetValue<string>("n", out var text));
        Assert.Null(text);
        Assert.Contains(Log.Entries, e => e.Message.StartsWith("[ERROR] Can't get value from the data container; Given Type: System.String Object Type: System.Int32 Key: n"));
    }
}
