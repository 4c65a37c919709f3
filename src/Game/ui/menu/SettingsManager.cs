/*
 * Slides the sound toggle in and out and links it to the saved sound setting. Start loads the
 * saved value and caches the toggle's rect; until then a click on the settings button only flips
 * settingsToggle. ChangeSoundToggle writes the player's choice back to the save data.
 */
using Engine;
using Orvex;

/// <summary>The sliding sound-toggle panel.</summary>
public sealed class SettingsManager : Component
{
    const float OpenY = -80f;

    public Toggle? soundToggle;
    public RectTransform? soundToggleRect;
    public bool settingsToggle;
    public float _tweenDuration = 0.5f;

    protected override void Start()
    {
        if (soundToggle == null) return;
        soundToggle.IsOn = SaveManager.saveContainer.settings.isSoundsOn;
        soundToggleRect = soundToggle.GetComponent<RectTransform>();
    }

    public void OnSettingsClick()
    {
        settingsToggle = !settingsToggle;
        var rect = soundToggleRect;
        if (rect == null) return;
        // Stops a slide still under way. SetTarget(rect) below is what lets this find it;
        // otherwise an unfinished closing slide could hide the panel just after it was reopened.
        Tweens.Kill(rect);
        var images = rect.GetComponentsInChildren<Image>(true);
        if (settingsToggle)
        {
            rect.GameObject.SetActive(true);
            rect.TweenAnchoredPosition(new System.Numerics.Vector2(rect.AnchoredPosition.X, OpenY), _tweenDuration).SetEase(Ease.OutSine).SetTarget(rect);
            Fade(images, 1f);
            return;
        }
        // The object is deactivated only when the slide ends, so the closing movement stays
        // visible.
        rect.TweenAnchoredPosition(new System.Numerics.Vector2(rect.AnchoredPosition.X, 0), _tweenDuration).SetEase(Ease.OutSine).SetTarget(rect)
            .OnComplete(() => rect.GameObject.SetActive(false));
        Fade(images, 0f);
    }

    void Fade(List<Image> images, float alpha)
    {
        foreach (var image in images)
        {
            // Drops the opposite fade, so two fades do not pull at the same image.
            Tweens.Kill(image);
            image.TweenAlpha(alpha, _tweenDuration).SetTarget(image);
        }
    }

    public void ChangeSoundToggle(bool b) => SaveManager.saveContainer.settings.isSoundsOn = b;
}
