/*
 * Shows two on/off settings without storing them: the opener supplies the starting states and
 * receives each change. Awake subscribes to the toggles, and Initialize then reads four values
 * from the parameters and sets the toggles silently. A later user change runs through a toggle
 * handler, which redraws the images, calls the opener back and then reports the click to the game
 * UI.
 */
using Engine;
using UIManager;

/// <summary>The template's options window: sound and music toggles that report to the caller's callbacks.</summary>
public sealed class OptionsWindow : Window
{
    /// <summary>
    /// These keys are shared with GameWindowDirectory.OpenOptionsWindow, which must register a
    /// value under each of the four.
    /// </summary>
    public const string SOUND_STATE_KEY = "SoundState";
    public const string MUSIC_STATE_KEY = "MusicState";
    public const string SOUND_STATE_CHANGED_CALLBACK = "SoundChangedCallback";
    public const string MUSIC_STATE_CHANGED_CALLBACK = "MusicChangedCallbacks";

    public Toggle? m_soundToggle;
    public GameObject? m_soundOnImage;
    public GameObject? m_soundOffImage;
    public Toggle? m_musicToggle;
    public GameObject? m_musicOnImage;
    public GameObject? m_musicOffImage;
    public AudioClip? m_toggleClickedSound;
    Action<bool>? m_soundStateChangedCallback;
    Action<bool>? m_musicStateChangedCallback;

    protected override void Awake()
    {
        base.Awake();
        if (m_soundToggle != null) m_soundToggle.ValueChanged += SoundToggleChanged;
        if (m_musicToggle != null) m_musicToggle.ValueChanged += MusicToggleChanged;
    }

    public override bool Initialize(WindowOpenModes openMode, GenericDataContainer parameters, Action? onRefreshed)
    {
        base.Initialize(openMode, parameters, onRefreshed);
        // The checks stop at the first missing value and the method returns false before either
        // toggle is touched.
        if (!Parameters.GetValue(SOUND_STATE_KEY, out bool soundState)
            || !Parameters.GetValue(MUSIC_STATE_KEY, out bool musicState)
            || !Parameters.GetValue(SOUND_STATE_CHANGED_CALLBACK, out m_soundStateChangedCallback!)
            || !Parameters.GetValue(MUSIC_STATE_CHANGED_CALLBACK, out m_musicStateChangedCallback!))
            return false;
        // Setting without notifying keeps the opener's callbacks and the click sound from firing
        // just because the window opened. The images therefore need the explicit RefreshState
        // below.
        m_soundToggle?.SetIsOnWithoutNotify(soundState);
        m_musicToggle?.SetIsOnWithoutNotify(musicState);
        RefreshState();
        return true;
    }

    public void RefreshState()
    {
        // A toggle that is not assigned counts as off, so its off image is shown.
        bool sound = m_soundToggle?.IsOn ?? false, music = m_musicToggle?.IsOn ?? false;
        // Each pair shows exactly one image: with sound on, the on image gets true and the off
        // image false.
        m_soundOnImage?.SetActive(sound);
        m_soundOffImage?.SetActive(!sound);
        m_musicOnImage?.SetActive(music);
        m_musicOffImage?.SetActive(!music);
    }

    public void SoundToggleChanged(bool toggled)
    {
        // The images are redrawn from the toggles' own IsOn, while the callback receives the value
        // passed in.
        RefreshState();
        m_soundStateChangedCallback?.Invoke(toggled);
        Clicked("SoundToggle", m_soundToggle);
    }

    public void MusicToggleChanged(bool toggled)
    {
        RefreshState();
        m_musicStateChangedCallback?.Invoke(toggled);
        Clicked("MusicToggle", m_musicToggle);
    }

    void Clicked(string analyticsId, Toggle? toggle)
    {
        // Without a game UI the setting has already changed; only the sound and analytics are
        // skipped.
        if (!GameUI.IsAvailable) return;
        GameUI.Instance!.PlayButtonSound(m_toggleClickedSound);
        GameUI.Instance.SendButtonClickedAnalytics(analyticsId, NodeId, toggle?.Name ?? "");
    }
}
