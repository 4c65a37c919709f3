/*
 * Shows and hides a cover around a scene switch, leaving the fades to subclasses and using
 * FullyOpened to ignore opening an open screen or closing a closed one.
 */
using System.Collections;
using Engine;

/// <summary>Covers a scene switch: fades in before it and out after it.</summary>
public abstract class LoadingScreen : Component
{
    public bool m_skipFadeIn;

    public LoadingSettings? Settings { get; private set; }
    public LoadingProgress? Progress { get; private set; }
    public LevelInfo? Level { get; private set; }
    public bool FullyOpened { get; private set; }

    public virtual IEnumerator OpenAndFadeIn(LoadingProgress loadingProgress, LoadingSettings loadingSettings, LevelInfo? levelInfo)
    {
        if (FullyOpened) yield break;
        Progress = loadingProgress;
        Settings = loadingSettings;
        Level = levelInfo;
        GameObject.SetActive(true);
        // Skipping the fade still sets FullyOpened below; without it CloseAndFadeOut would end at
        // once, with no fade-out.
        if (!m_skipFadeIn) yield return FadeIn();
        FullyOpened = true;
    }

    public IEnumerator CloseAndFadeOut()
    {
        if (!FullyOpened) yield break;
        yield return FadeOut();
        FullyOpened = false;
    }

    public abstract IEnumerator FadeIn();
    public abstract IEnumerator FadeOut();
}
