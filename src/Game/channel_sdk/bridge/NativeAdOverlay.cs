using System.Globalization;
using System.Numerics;
using Engine;

namespace Qn;

/// <summary>
/// The desktop native side's ad on screen: a dimmed panel over the whole window with the
/// placement, a countdown in real time and a close control. It answers success when the
/// countdown ends and failure when closed early.
/// </summary>
public sealed class NativeAdOverlay : Component
{
    static NativeAdOverlay() => ProcessState.Join(typeof(NativeAdOverlay), () => Current = null);

    public const string ObjectName = "NativeAdOverlay";

    string _placement = "";
    float _remaining;
    Action<string, ADResult>? _answer;
    Text? _countdown;
    int _shownSeconds = -1;

    /// <summary>The ad playing now, or null.</summary>
    public static NativeAdOverlay? Current { get; private set; }

    public string Placement => _placement;
    public float Remaining => _remaining;
    public Button? CloseButton { get; private set; }

    /// <summary>Plays an ad for <paramref name="seconds"/> of real time; a new ad replaces one still playing.</summary>
    public static NativeAdOverlay Show(string placement, float seconds, bool rewarded, Action<string, ADResult> answer)
    {
        if (Alive(Current)) Current!.Finish(ADResult.Failed);
        var go = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(go);
        var overlay = go.AddComponent<NativeAdOverlay>();
        overlay.Build(placement, seconds, rewarded, answer);
        Current = overlay;
        return overlay;
    }

    void Build(string placement, float seconds, bool rewarded, Action<string, ADResult> answer)
    {
        _placement = placement;
        _remaining = seconds;
        _answer = answer;
        GameObject.AddComponent<RectTransform>();
        GameObject.AddComponent<Canvas>().SortingOrder = 1000;

        var dim = Child("Dim").AddComponent<Image>();
        dim.Color = new Color(0f, 0f, 0f, 0.82f);
        dim.Roundness = 0;
        dim.Rect.Stretch();

        Label("Title", rewarded ? "激励视频" : "广告", 72, new Vector2(0, -260));
        _countdown = Label("Countdown", "", 160, new Vector2(0, 20));
        Label("Hint", rewarded ? "看完视频即可获得奖励" : "广告结束后游戏继续", 40, new Vector2(0, 200))
            .Color = new Color(0.8f, 0.8f, 0.8f);

        var close = Child("Close");
        var rect = close.AddComponent<RectTransform>();
        rect.SetAnchor(new Vector2(1, 0));
        rect.AnchoredPosition = new Vector2(-40, 120);
        rect.SizeDelta = new Vector2(220, 100);
        var face = close.AddComponent<Image>();
        face.Color = new Color(0.85f, 0.25f, 0.25f);
        face.Roundness = 0.4f;
        CloseButton = close.AddComponent<Button>();
        CloseButton.Clicked += () => Finish(ADResult.Failed);
        var label = new GameObject("Label", close).AddComponent<Text>();
        label.Rect.Stretch();
        label.Value = "关闭";
        label.FontSize = 48;
        Refresh();
    }

    GameObject Child(string name) => new(name, GameObject);

    Text Label(string name, string value, float size, Vector2 offset)
    {
        var text = Child(name).AddComponent<Text>();
        text.Rect.SetAnchor(new Vector2(0.5f, 0.5f));
        text.Rect.AnchoredPosition = offset;
        text.Rect.SizeDelta = new Vector2(1000, size * 1.6f);
        text.Value = value;
        text.FontSize = size;
        return text;
    }

    protected override void Update()
    {
        if (_answer == null) return;
        // Real time: the game may be paused while the ad plays.
        _remaining -= Clock.UnscaledDeltaTime;
        if (_remaining <= 0) { Finish(ADResult.Success); return; }
        Refresh();
    }

    void Refresh()
    {
        int seconds = (int)MathF.Ceiling(_remaining);
        if (seconds == _shownSeconds || _countdown == null) return;
        _shownSeconds = seconds;
        _countdown.Value = seconds.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Ends the ad with an answer.</summary>
    public void Finish(ADResult result)
    {
        var answer = _answer;
        if (answer == null) return;
        _answer = null;
        if (Current == this) Current = null;
        GameObject.Destroy(GameObject);
        answer(_placement, result);
    }

    /// <summary>The game closed the slot while the ad played: it ends as not watched, so its caller is let go.</summary>
    public void Close(string placement)
    {
        if (placement == _placement) Finish(ADResult.Failed);
    }
}
