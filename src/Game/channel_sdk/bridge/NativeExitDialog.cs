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

    void Build()
    {
        GameObject.AddComponent<RectTransform>();
        GameObject.AddComponent<Canvas>().SortingOrder = 1100;
        var dim = new GameObject("Dim", GameObject).AddComponent<Image>();
        dim.Color = new Color(0f, 0f, 0f, 0.7f);
        dim.Roundness = 0;
        dim.Rect.Stretch();

        var panel = new GameObject("Panel", GameObject).AddComponent<Image>();
        panel.Rect.SetAnchor(new Vector2(0.5f, 0.5f));
        panel.Rect.SizeDelta = new Vector2(860, 520);
        panel.Color = new Color(0.16f, 0.18f, 0.26f);
        panel.Roundness = 0.15f;

        var title = new GameObject("Question", panel.GameObject).AddComponent<Text>();
        title.Rect.SetAnchor(new Vector2(0.5f, 0.5f));
        title.Rect.AnchoredPosition = new Vector2(0, -110);
        title.Rect.SizeDelta = new Vector2(800, 120);
        title.Value = "确定要退出游戏吗？";
        title.FontSize = 60;

        QuitButton = MakeButton(panel.GameObject, "Quit", "退出", new Vector2(-200, 130), new Color(0.85f, 0.3f, 0.25f));
        QuitButton.Clicked += OnQuit;
        CancelButton = MakeButton(panel.GameObject, "Cancel", "取消", new Vector2(200, 130), new Color(0.3f, 0.6f, 0.35f));
        CancelButton.Clicked += Close;
    }

    static Button MakeButton(GameObject parent, string name, string label, Vector2 position, Color color)
    {
        var go = new GameObject(name, parent);
        var image = go.AddComponent<Image>();
        image.Rect.SetAnchor(new Vector2(0.5f, 0.5f));
        image.Rect.AnchoredPosition = position;
        image.Rect.SizeDelta = new Vector2(320, 130);
        image.Color = color;
        image.Roundness = 0.4f;
        var text = new GameObject("Label", go).AddComponent<Text>();
        text.Rect.Stretch();
        text.Value = label;
        text.FontSize = 54;
        return go.AddComponent<Button>();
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
