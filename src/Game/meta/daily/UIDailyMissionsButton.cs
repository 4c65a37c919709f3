/*
 * Shows the menu entry for daily missions and keeps its badge in step with a shared count of
 * completed missions. Start prepares the settings, copies remote values into DailyMissionManager
 * before Init, and only then subscribes to the count, the button and the panel. After that events
 * drive it: a new count redraws the badge, a click shows the panel, and the panel's Opened and
 * Closed events hide and restore the entry. CheckVisible additionally applies the run threshold of
 * the remote config.
 */
using System.Globalization;
using Engine;
using Orvex;

/// <summary>
/// The menu button of the daily missions with its badge counting missions ready to claim. It
/// starts the whole daily-mission system once, at its creation.
/// </summary>
public class UIDailyMissionsButton : Component
{
    public IntScriptableData? completedDailyMissionsCount;
    public DailyMissionSettings? settings;
    public GameObject? completedMissionsCounter;
    public Button? button;
    public Text? counter;
    public UIDailyMissionsPanel? panel;

    /// <summary>
    /// Set only once Start gets past the remote switch, so OnDestroy knows whether there are
    /// handlers to remove.
    /// </summary>
    bool _started;

    protected override void Start()
    {
        // Stored back into the field because CheckVisible reads the same settings later; while the
        // field is null, that method skips the run threshold.
        var s = settings ??= new DailyMissionSettings();
        s.Initialize();
        var manager = DailyMissionManager.Instance;
        if (s.UseMissionsRemoteConfig && s.remoteConfig != null)
        {
            if (!s.remoteConfig.Enabled)
            {
                if (MetaServices.Instance != null) MetaServices.PackageAnalyticsEnabled(PackageInfo_DailyMissions.Id, false);
                GameObject.SetActive(false);
                return;
            }
            // Written before Init so that the manager starts with the remote values already in
            // place.
            manager.missionsCount = s.remoteConfig.MissionsCount;
            manager.MissionDifficulties = s.remoteConfig.MissionDifficulties;
        }
        manager.Init();
        _started = true;
        if (completedDailyMissionsCount != null)
        {
            completedDailyMissionsCount.OnValueChange += OnCompletedMissionsCountChanged;
            // The event reports only later changes, so the current value is pushed through the
            // handler once; a stored 2 shows as "2" straight away.
            OnCompletedMissionsCountChanged(completedDailyMissionsCount.Value);
        }
        if (button != null) button.Clicked += OnClicked;
        if (panel != null)
        {
            panel.Opened += PanelOnOpened;
            panel.Closed += PanelOnClosed;
        }
    }

    void OnClicked()
    {
        if (MetaServices.Instance != null) MetaServices.PackageAnalyticsTriggered(PackageInfo_DailyMissions.Id);
        panel?.Show();
    }

    public void OnCompletedMissionsCountChanged(int count)
    {
        completedMissionsCounter?.SetActive(count > 0);
        if (counter != null) counter.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    public void CheckVisible()
    {
        var s = settings;
        if (s != null && s.UseMissionsRemoteConfig && s.remoteConfig != null)
        {
            int runs = SaveManager.saveContainer.progression.worldAttemptsDictionary.GetTotalAttempt();
            int start = s.remoteConfig.StartAtRunNumber;
            int value = completedDailyMissionsCount?.Value ?? 0;
            if (runs < start)
            {
                GameObject.SetActive(false);
                return;
            }
            // With a start of 3, run 2 hides the entry, run 3 shows the badge even at count 0 but
            // with empty text, and run 4 turns that empty text into "0" and hides the badge.
            if (runs == start)
            {
                completedMissionsCounter?.SetActive(true);
                if (counter != null) counter.Value = value > 0 ? value.ToString(CultureInfo.InvariantCulture) : "";
            }
            else if (counter != null && counter.Value == "")
            {
                // Empty text is what the threshold run leaves at count 0. Text with digits is left
                // alone, since OnCompletedMissionsCountChanged keeps it current.
                completedMissionsCounter?.SetActive(value > 0);
                counter.Value = value.ToString(CultureInfo.InvariantCulture);
            }
        }
        // The entry stays hidden while the panel is open, so the two are not shown together.
        GameObject.SetActive(panel == null || !panel.GameObject.ActiveSelf);
    }

    public void PanelOnOpened() => GameObject.SetActive(false);
    public void PanelOnClosed() => GameObject.SetActive(true);

    protected override void OnDestroy()
    {
        if (!_started) return;
        if (completedDailyMissionsCount != null) completedDailyMissionsCount.OnValueChange -= OnCompletedMissionsCountChanged;
        if (button != null) button.Clicked -= OnClicked;
        if (panel != null)
        {
            panel.Opened -= PanelOnOpened;
            panel.Closed -= PanelOnClosed;
        }
    }
}
