/*
 * Wave events from the enemy generator show the pause button while a wave runs and hide it when
 * the wave completes. Opening pauses the game through the speed manager, swaps the button for the
 * screen, refreshes the token texts and refills the existing power-up cells; closing reverses the
 * pause and the swap. OnQuit does the same as closing but sends no analytics event, and the quit
 * popup calls it when a run is abandoned. Each Pause made here is matched by one UnPause on either
 * way out.
 */
using System.Globalization;
using Engine;
using Orvex;
using Qv.Studio.Analytics;

/// <summary>The run's pause menu: the run's token gains, the active power-ups, resume and quit.</summary>
public class PauseUIManager : Component
{
    public GameObject? PauseScreen, PauseButton;
    public PowerUpIcon[] powerUpIcons = Array.Empty<PowerUpIcon>();
    public Text? damageTokens;
    public Text? fireRateTokens;
    public Text? healthTokens;
    public RectTransform? ContentRect;
    public GridLayout? PowerupsGridLayout;
    /// <summary>
    /// Raised after the screen is up and the cells are filled, so a listener sees the finished
    /// menu.
    /// </summary>
    public event Action? OnOpenPauseMenu;
    /// <summary>
    /// Raised on resume and on quit alike; a listener cannot tell the two apart from the event.
    /// </summary>
    public event Action? OnClosePauseMenu;
    public DateTime openedMenuDateTime;
    // The stamp is a date; how long the screen stayed open is measured on the host's real time.
    float _openedAt;

    /// <summary>
    /// Kept from Start so that OnDestroy unsubscribes from the same generator it subscribed to,
    /// even if GameReferences has changed by then.
    /// </summary>
    EnemyGenerator? _waves;

    protected override void Start()
    {
        // Collected on the first frame: the scene adds the cells after this component.
        powerUpIcons = GetComponentsInChildren<PowerUpIcon>(true).ToArray();
        UpdateTokenDisplay();
        // Hidden until a wave starts, and set before the early return so it also holds without a
        // generator.
        PauseButton?.SetActive(false);
        _waves = GameReferences.Instance?.enemyGenerator;
        if (_waves == null) return;
        _waves.onWaveStarted += OnWaveStarted;
        _waves.onWaveCompleted += OnWaveCompleted;
    }

    protected override void OnDestroy()
    {
        if (_waves == null) return;
        _waves.onWaveStarted -= OnWaveStarted;
        _waves.onWaveCompleted -= OnWaveCompleted;
    }

    void OnWaveStarted()
    {
        int step = SaveManager.saveContainer.progression.onboardingStep;
        // The onboarding step decides: 10 or lower and exactly 14 leave the button as it is, while
        // 11, 13 or 15 show it.
        if (step > 10 && step != 14) PauseButton?.SetActive(true);
    }

    void OnWaveCompleted() => PauseButton?.SetActive(false);

    /// <summary>Each text shows the run's gain plus the current wave's of its kind.</summary>
    public void UpdateTokenDisplay()
    {
        var p = SaveManager.saveContainer.progression;
        // A run gain of 12 and a wave gain of 3 read "15"; the sum is only displayed, the save is
        // not changed.
        if (damageTokens != null) damageTokens.Value = (p.tokenDamage_CurrentRun + p.tokenDamage_CurrentWave).ToString(CultureInfo.InvariantCulture);
        if (fireRateTokens != null) fireRateTokens.Value = (p.tokenFireRate_CurrentRun + p.tokenFireRate_CurrentWave).ToString(CultureInfo.InvariantCulture);
        if (healthTokens != null) healthTokens.Value = (p.tokenHealth_CurrentRun + p.tokenHealth_CurrentWave).ToString(CultureInfo.InvariantCulture);
    }

    public void OnClick_OpenPauseMenu()
    {
        // The texts do not follow token changes by themselves, so they are brought up to date on
        // each opening.
        UpdateTokenDisplay();
        GameReferences.Instance?.speedManager?.Pause();
        PauseScreen?.SetActive(true);
        PauseButton?.SetActive(false);
        ListPowerUps();
        OnOpenPauseMenu?.Invoke();
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("PauseMenu:Open");
        openedMenuDateTime = WallClock.Now;
        _openedAt = Clock.UnscaledTime;
    }

    public void OnClick_ClosePauseMenu()
    {
        GameReferences.Instance?.speedManager?.UnPause();
        PauseScreen?.SetActive(false);
        PauseButton?.SetActive(true);
        OnClosePauseMenu?.Invoke();
        // Seconds between opening and closing, as a difference of two unscaled readings, so the
        // time scale has no part in it.
        StudioAnalytics.Instance?.TrackDesignEvent("PauseMenu:Closed", Clock.UnscaledTime - _openedAt);
    }

    public void OnQuit()
    {
        GameReferences.Instance?.speedManager?.UnPause();
        PauseScreen?.SetActive(false);
        PauseButton?.SetActive(true);
        OnClosePauseMenu?.Invoke();
    }

    public void ShowPauseButton() => PauseButton?.SetActive(true);

    void ListPowerUps()
    {
        // No manager gives a null list, which counts as zero and hides all cells.
        var active = PowerUpManager.Instance?.ActivePowerups();
        int count = active?.Count ?? 0;
        for (int i = 0; i < powerUpIcons.Length; i++)
        {
            var cell = powerUpIcons[i];
            bool shown = i < count;
            // Cells are reused rather than created: with 3 power-ups and 12 cells, the first 3 are
            // shown and the other 9 hidden, which also clears what an earlier opening showed.
            cell.GameObject.SetActive(shown);
            if (!shown) continue;
            // The list cannot be null here, since a shown index is below its count.
            var (powerUp, level) = active![i];
            if (cell.icon != null) cell.icon.Sprite = powerUp.upgradeIcon;
            if (cell.level != null) cell.level.Value = level.ToString(CultureInfo.InvariantCulture);
        }
        if (ContentRect == null || PowerupsGridLayout == null) return;
        var grid = PowerupsGridLayout;
        // Only the height follows the rows; the width is kept.
        ContentRect.SizeDelta = new System.Numerics.Vector2(ContentRect.SizeDelta.X, ContentHeight(grid.CellSize.Y, grid.Spacing.Y, count, grid.Columns));
    }

    /// <summary>Rows of the grid times the row height; no power-up still takes one row, no column count counts as one row.</summary>
    public static float ContentHeight(float cellHeight, float spacing, int count, int columns)
    {
        // Integer division rounds the rows up: with 4 columns, 4 power-ups give 3 / 4 + 1 = 1 row
        // and 5 give 4 / 4 + 1 = 2. A count of 0 gives -1 / 4 = 0, plus 1, as the division
        // truncates toward zero.
        int rows = columns <= 0 ? 1 : (count - 1) / columns + 1;
        return (cellHeight + spacing) * rows;
    }
}
