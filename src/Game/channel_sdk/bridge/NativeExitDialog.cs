using System.Numerics;
using Engine;

namespace Qn;

/// <summary>
/// The desktop native side's exit dialog: a window-wide popup asking whether to leave, with a
/// button that quits the application and one that closes the dialog.
/// </summary>
public sealed class NativeExitDialog : Component
{
    static NativeExitDialog() => ProcessState.Join(typeof(NativeExitDialog), () => Current = null);

    public const string ObjectName = "NativeExitDialog";

    public static NativeExitDialog? Current { get; private set; }

    public Button? QuitButton { get; private set; }
    public Button? CancelButton { get; private set; }

    /// <summary>Shows the dialog; one already open stays and is returned.</summary>
    public static NativeExitDialog Show()
    {
        if (Current != null && !Current.IsDestroyed) return Current;
        var go = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(go);
        var dialog = go.AddComponent<NativeExitDialog>();
        dialog.Build();
        Current = dialog;
        return dialog;
    }

    /// <summary>
    /// The exit page asked for: a back-key press while the dialog shows dismisses it, as a phone's
    /// back key dismisses a dialog (the game asks for the page on every press); otherwise it shows.
    /// </summary>
    public static void ShowOrDismissByBackKey()
    {
        if (Current is { IsDestroyed: false } open && Input.GetKeyDown(Key.Escape))
        {
            Log.Info("Native side: exit dialog dismissed by the back key");
            open.Close();
            return;
        }
        Show();
    }

    /// <summary>The card of the game's own popups: the dimmer, the gold rim, the outlined question and buttons with a lip.</summary>
    void Build()
    {
        GameObject.AddComponent<RectTransform>();
        GameObject.AddComponent<Canvas>().SortingOrder = 1100;
        var (_, card) = UiKit.Popup(GameObject, "Panel", new Vector2(860, 520), UiKit.Hex("#2A3557"));
        UiKit.Caption(card.GameObject, "Question", "确定要退出游戏吗？", 60, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0, -110), new Vector2(800, 120));
        QuitButton = UiKit.Button(card.GameObject, "Quit", "退出", new Vector2(0.5f, 0.5f), new Vector2(-200, 120), new Vector2(320, 130), UiKit.Hex("#E0573E"), 56);
        QuitButton.Clicked += OnQuit;
        CancelButton = UiKit.Button(card.GameObject, "Cancel", "取消", new Vector2(0.5f, 0.5f), new Vector2(200, 120), new Vector2(320, 130), UiKit.Hex("#4FA35B"), 56);
        CancelButton.Clicked += Close;
    }

    void OnQuit()
    {
        Log.Info("Native side: exit confirmed");
        Close();
        AppInfo.Quit();
    }

    public void Close()
    {
        if (Current == this) Current = null;
        if (!IsDestroyed) GameObject.Destroy(GameObject);
    }
}
