using Engine;

namespace UIManager;

/// <summary>The publisher's button: the engine button of its object, with the default click sound and analytics.</summary>
public sealed class TarvoButton : Component
{
    public string m_buttonAnalyticsId = "";
    public AudioClip? m_customSound;
    public event Action? onClick;

    Button? _button;

    protected override void OnEnable()
    {
        _button = GetComponent<Button>() ?? AddComponent<Button>();
        _button.Clicked += OnClicked;
    }

    protected override void OnDisable()
    {
        if (_button != null) _button.Clicked -= OnClicked;
    }

    /// <summary>What a click does; also for callers that press it in code.</summary>
    public void Click() => OnClicked();

    void OnClicked()
    {
        if (GameUI.IsAvailable)
        {
            GameUI.Instance!.PlayButtonSound(m_customSound);
            var window = GetComponentInParent<Window>();
            GameUI.Instance.SendButtonClickedAnalytics(m_buttonAnalyticsId.Length > 0 ? m_buttonAnalyticsId : Name, window?.NodeId ?? "", Name);
        }
        onClick?.Invoke();
    }
}
