/*
 * Turns a wave number into one marker: numbers outside the world hide it, the others set its text
 * and exactly one of five icons. The short SetDisplay takes the world's wave count from the
 * chapter manager and the running wave from the save, so the save must hold the new wave before
 * the strip is renumbered.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Orvex;

/// <summary>One marker of the wave strip: a wave number and the icon of its kind (passed, current, reward, next, world's end).</summary>
public sealed class WaveBarElement : Component
{
    public int lastKnownWave;
    public GameObject? pivot;
    public GameObject? previousBar, nextBar;
    public Text? textLevel;
    public Transform? Icon;
    public GameObject? iconPrevious, iconCurrent, iconNext, iconReward, iconLast;

    public void SetDisplay(int waveNumber) => SetDisplay(waveNumber, WorldWaveCount(), SaveManager.saveContainer.progression.currentWave);

    /// <summary>The marker for a wave of a world of <paramref name="waveCount"/> waves while <paramref name="currentWave"/> runs.</summary>
    public void SetDisplay(int waveNumber, int waveCount, int currentWave)
    {
        // One number past the last wave is allowed for the world's end: with 15 waves, 1 to 16 are
        // shown, 0 and 17 hidden.
        if (waveNumber <= 0 || waveNumber > waveCount + 1)
        {
            pivot?.SetActive(false);
            return;
        }
        if (waveNumber == lastKnownWave) return;
        lastKnownWave = waveNumber;
        pivot?.SetActive(true);
        previousBar?.SetActive(waveNumber != 1);
        if (textLevel != null)
        {
            textLevel.Enabled = true;
            textLevel.Value = waveNumber.ToString(CultureInfo.InvariantCulture);
        }
        // Everything goes off first, as the choice below only switches one icon on.
        iconPrevious?.SetActive(false);
        iconCurrent?.SetActive(false);
        iconNext?.SetActive(false);
        iconReward?.SetActive(false);
        iconLast?.SetActive(false);

        // The order matters: passed waves win over all else, and the world's end is tested before
        // the current wave. With 15 waves and wave 5 running, 4 is passed, 5 current, 6 next, 7
        // reward and 16 the end.
        if (waveNumber < currentWave) iconPrevious?.SetActive(true);
        else if (waveNumber == waveCount + 1)
        {
            iconLast?.SetActive(true);
            // The end marker is no wave, so its number is hidden; the text was enabled above for
            // the other kinds.
            if (textLevel != null) textLevel.Enabled = false;
        }
        else if (waveNumber == currentWave)
        {
            iconCurrent?.SetActive(true);
            if (Icon != null) Icon.PunchScale(new Vector3(0.4f), 0.8f, 6, 1f);
        }
        else if (waveNumber % 2 == 1) iconReward?.SetActive(true);
        else iconNext?.SetActive(true);
    }

    static int WorldWaveCount()
    {
        var chapters = GameReferences.Instance?.ChapterManager;
        // A count of 0 leaves only number 1 in range.
        if (chapters == null || chapters.ChapterCount == 0) return 0;
        return Math.Max(0, chapters.WaveNumber(SaveManager.saveContainer.progression.currentChapterNumber));
    }
}
