/*
 * Runs the managers against DesktopNativeSide, which answers bridge calls with in-game dialogs,
 * placeholders and log lines. Each bridge test builds a ChannelWorld first and then swaps
 * AndroidBridge.Native, so from there on the calls no longer reach w.Native. Dialogs and slots are
 * looked up through static finders, and a frame is stepped before a test expects a closed one to
 * be gone. The last test keeps the world's own native side and checks the order of reward and
 * save.
 */
using Engine;
using Game.Tests.Channel;
using Orvex;
using Qn;
using Xunit;
using Log = Engine.Log;

namespace Game.Tests.ChannelEvents;

public class DesktopAnswerTests
{
    [Fact]
    public void The_desktop_exit_dialog_quits_on_confirm_and_pages_and_slots_answer_as_the_device_would()
    {
        using var w = new ChannelWorld();
        AndroidBridge.Native = new DesktopNativeSide(new NativeSideSettings());
        Assert.True(Zr.Platform.IsSupportExit());
        Zr.Platform.OpenExitGame();
        var dialog = NativeExitDialog.Current!;
        dialog.CancelButton!.Click();
        // The cancelled dialog is looked for only after a frame has passed; the quit request
        // further down is visible at once, without a step.
        w.Host.Step();
        Assert.Null(NativeExitDialog.Current);
        Assert.False(AppInfo.QuitWasRequested);
        Zr.Platform.OpenExitGame();
        NativeExitDialog.Current!.QuitButton!.Click();
        Assert.True(AppInfo.QuitWasRequested);

        PayManager.Instance!.OpenMoreGame();
        PayManager.Instance.OpenMarket("com.corvane.td");
        Assert.True(Log.Contains("Native side: page openMoreGame"));
        Assert.True(Log.Contains("Native side: page openMarket com.corvane.td"));

        ADManager.Instance!.OpenYsAd("load_msg", 300, 100, 10, 20);
        Assert.NotNull(NativeSlotPlaceholder.Find("load_msg"));
        ADManager.Instance.CloseAd("load_msg");
        w.Host.Step();
        Assert.Null(NativeSlotPlaceholder.Find("load_msg"));
    }

    /// <summary>
    /// One portrait and one landscape window, so that the mapping from canvas to window pixels is
    /// tried with different scales and margins.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void A_native_slot_placeholder_covers_its_anchors_canvas_rectangle_whatever_the_windows_shape(int width, int height)
    {
        using var w = new ChannelWorld();
        AndroidBridge.Native = new DesktopNativeSide(new NativeSideSettings());
        (Screen.Width, Screen.Height) = (width, height);
        // The screen size is static and outlives the test, so the finally block puts back 1080 ×
        // 1920 even when an assertion fails.
        try
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            var anchor = UiKit.Anchored(canvas, "Anchor", new System.Numerics.Vector2(0.5f, 1f), new System.Numerics.Vector2(0, -60), new System.Numerics.Vector2(720, 240));
            // The slot position comes from the anchor's rectangle, which depends on the parent
            // canvas; that is why the canvas gets its components before the anchor is made.
            ADManager.Instance!.OpenYsAd(anchor, "load_msg");
            var slot = NativeSlotPlaceholder.Find("load_msg")!.GetComponent<RectTransform>()!.WorldRect;
            var wanted = anchor.WorldRect;
            // Whole window pixels lose under three canvas pixels a side.
            Assert.InRange(slot.X - wanted.X, -3, 3);
            Assert.InRange(slot.Y - wanted.Y, -3, 3);
            Assert.InRange(slot.Width - wanted.Width, -3, 3);
            Assert.InRange(slot.Height - wanted.Height, -3, 3);
        }
        finally { (Screen.Width, Screen.Height) = (1080, 1920); }
    }

    [Fact]
    public void A_back_key_press_while_the_desktop_exit_dialog_shows_dismisses_it_and_the_next_opens_it_again()
    {
        using var w = new ChannelWorld();
        AndroidBridge.Native = new DesktopNativeSide(new NativeSideSettings());
        // Reading inst makes sure the controller exists before the first key press.
        Assert.NotNull(Zr.GameCtrl.inst);
        // Holds the key for one frame and releases it for the next. Without the release frame a
        // following press would not be a new one.
        void PressBack()
        {
            Input.SetKey(Key.Escape, true);
            w.Host.Step();
            Input.SetKey(Key.Escape, false);
            w.Host.Step();
        }

        PressBack();
        var first = NativeExitDialog.Current;
        Assert.NotNull(first);
        // Asked for again without the key (another caller), the dialog stays as it is.
        Zr.Platform.OpenExitGame();
        Assert.Same(first, NativeExitDialog.Current);

        PressBack();
        Assert.Null(NativeExitDialog.Current);
        // The reference kept from the first press proves that the object itself is gone, not just
        // the Current entry.
        Assert.True(first!.IsDestroyed);
        Assert.True(Log.Contains("Native side: exit dialog dismissed by the back key"));
        Assert.False(AppInfo.QuitWasRequested);

        PressBack();
        Assert.NotNull(NativeExitDialog.Current);
    }

    [Fact]
    public void The_drifting_token_reward_is_in_the_wallets_before_the_board_saves()
    {
        using var w = new ChannelWorld();
        SaveManager.saveContainer = new SaveContainer();
        SaveManager.saveContainer.progression.onboardingStep = 16;
        var tokens = new GameObject("Tokens").AddComponent<TokenManager>();
        var board = new GameObject("Board").AddComponent<Gizmora.ToyManager>();
        // -1 is no possible count, so the final check also fails if the board never saves.
        int atSave = -1;
        // Reads the wallet at the moment of saving. A reward paid after the save would leave the
        // old count here, even though the final balance looked right.
        board.Save += () => atSave = tokens.TokenCount(Token.Damage);
        var inventory = new GameObject("Inventory").AddComponent<InventoryManager>();
        (inventory.damageNum, inventory.fireRateNum, inventory.healthNum) = (30, 20, 10);
        int before = tokens.TokenCount(Token.Damage);
        inventory.FeiChuangSucc();
        Assert.Equal(before + 30, atSave);
        // The sum of the three amounts: 30 + 20 + 10.
        Assert.Equal(60, inventory.GetCalcuNum());
    }
}
