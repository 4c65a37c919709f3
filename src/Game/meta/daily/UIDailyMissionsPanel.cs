/*
 * Lists the missions held by DailyMissionManager as rows, with a countdown and a button that
 * renews the set for a video. Activation drives it: OnEnable subscribes to the manager and row
 * events and redraws, and OnDisable removes the same handlers, so an inactive panel does not
 * follow changes. Refresh binds missions to pooled rows, and row events then reorder, replace or
 * remove single rows between refreshes. Show and Hide raise Opened and Closed, which the menu
 * button uses to step aside and return.
 */
using System.Collections;
using System.Globalization;
using Engine;

/// <summary>
/// The daily missions panel: one row per mission, the countdown to the next set, the renew-all
/// video once every mission is claimed, and the all-claimed content.
/// </summary>
public class UIDailyMissionsPanel : Component
{
    public const string VideoPlacement = "pass_qzvm";

    /// <summary>
    /// Pool of rows reused by Refresh. An index here need not match the mission's index, because
    /// claimed missions can be skipped and spare rows stay in the list inactive.
    /// </summary>
    public List<UIDailyMission> _missions = new();
    /// <summary>
    /// Seconds since the last OnEnable, in unscaled time so that a changed game speed does not
    /// distort it; OnDisable reports it.
    /// </summary>
    public float _timeSinceOpened;
    public Animator? animator;
    public ScrollView? scrollRect;
    public UIDailyMission? missionTemplate;
    public GameObject? missionsRoot;
    public Text? timer;
    public bool hideClaimedMissions;
    public GameObject? allMissionsClaimedContent;
    public GameObject? renewMissionsButton;

    public event Action? Opened;
    public event Action? Closed;

    static DailyMissionManager Manager => DailyMissionManager.Instance;

    protected override void Awake()
    {
        _missions.Clear();
        // Objects already under the root are not in the pool, so they are removed before Refresh
        // adds its own. ToList makes a copy, so the loop does not depend on a child list that
        // destruction may change.
        if (missionsRoot != null)
            foreach (var child in missionsRoot.Transform.Children.ToList()) GameObject.Destroy(child.GameObject);
    }

    public void Show()
    {
        GameObject.SetActive(true);
        animator?.SetTrigger("Show");
        Opened?.Invoke();
    }

    /// <summary>Starts the hide animation; without one the panel closes at once.</summary>
    public void Hide()
    {
        animator?.SetTrigger("Hide");
        OnHideAnimationOver();
    }

    public void OnHideAnimationOver()
    {
        GameObject.SetActive(false);
        Closed?.Invoke();
    }

    protected override void OnEnable()
    {
        _timeSinceOpened = 0;
        Track("DailyMissions:Opened", 0);
        var manager = Manager;
        manager.MissionsUpdated += OnMissionsUpdated;
        manager.TimeLeftUpdated += OnTimeLeftUpdated;
        // The row events are static, so one subscription covers rows created later too. Each one
        // needs its counterpart in OnDisable, or the handlers would pile up with every opening and
        // keep the panel referenced.
        UIDailyMission.Claimed += UIDailyMissionOnClaimed;
        UIDailyMission.Hidden += UIDailyMissionOnHidden;
        UIDailyMission.Replaced += UIDailyMissionOnReplaced;
        UIDailyMission.ClaimedByNormal += ClaimedByNormal;
        // Changes made while the panel was inactive raised no handler here, so the rows and the
        // timer are brought up to date by hand.
        Refresh();
        RefreshTimer(manager.RemainingHours, manager.RemainingMinutes, manager.RemainingSeconds);
    }

    protected override void Update() => _timeSinceOpened += Clock.UnscaledDeltaTime;

    protected override void OnDisable()
    {
        Track("DailyMissions:Closed", 0);
        Track("DailyMissions:TimeSpent", _timeSinceOpened);
        var manager = DailyMissionManager.Instance;
        manager.MissionsUpdated -= OnMissionsUpdated;
        manager.TimeLeftUpdated -= OnTimeLeftUpdated;
        UIDailyMission.Claimed -= UIDailyMissionOnClaimed;
        UIDailyMission.Hidden -= UIDailyMissionOnHidden;
        UIDailyMission.Replaced -= UIDailyMissionOnReplaced;
        UIDailyMission.ClaimedByNormal -= ClaimedByNormal;
    }

    static void Track(string name, float value)
    {
        if (KestrelProxy.IsInjected) KestrelProxy.Instance.TrackDesignEvent(name, value);
    }

    public void Refresh()
    {
        var missions = Manager.Missions;
        if (missions != null && missionsRoot != null && missionTemplate != null)
        {
            // Counts the missions shown, not the missions read. With three missions, the second
            // claimed and hideClaimedMissions on, rows 0 and 1 take the first and third mission,
            // and an existing row 2 is switched off below.
            int row = 0;
            foreach (var mission in missions)
            {
                if (hideClaimedMissions && mission.HasBeenClaimed) continue;
                if (row < _missions.Count)
                {
                    _missions[row].GameObject.SetActive(true);
                    _missions[row].Mission = mission;
                }
                else
                {
                    var go = GameObject.Instantiate(missionTemplate.GameObject, missionsRoot.Transform);
                    go.Name += row.ToString(CultureInfo.InvariantCulture);
                    // The clone is activated explicitly, so the template itself may be kept
                    // inactive.
                    go.SetActive(true);
                    var made = go.GetComponent<UIDailyMission>()!;
                    made.Mission = mission;
                    _missions.Add(made);
                }
                row++;
            }
            // Rows beyond the last mission shown are kept for a later, longer list instead of
            // being destroyed.
            for (int i = row; i < _missions.Count; i++) _missions[i].GameObject.SetActive(false);
            ReorderMissions();
        }
        RefreshRenewMissionsButton();
        StartRoutine(CheckAllClaimed());
    }

    /// <summary>Claimed rows go to the end, the last ones first so their order stays.</summary>
    public void ReorderMissions()
    {
        for (int i = _missions.Count - 1; i >= 0; i--)
        {
            var row = _missions[i];
            // Only the order on screen changes; _missions keeps its own order, so Refresh can go
            // on filling rows by index.
            if (row.Mission != null && row.Mission.HasBeenClaimed) row.Transform.SetAsLastSibling();
        }
    }

    public void RefreshTimer(int hours, int minutes, int seconds)
    {
        // Each part is padded to two digits: 5, 3 and 9 give "05:03:09".
        if (timer != null) timer.Value = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, seconds);
    }

    public void RefreshRenewMissionsButton()
    {
        var missions = Manager.Missions;
        // A null list counts as not claimed, while an empty one counts as claimed because the loop
        // finds nothing against it.
        bool allClaimed = missions != null;
        if (missions != null)
            foreach (var m in missions) if (!m.HasBeenClaimed) { allClaimed = false; break; }
        // The video is queried only when every mission is claimed, since && stops at the first
        // false.
        renewMissionsButton?.SetActive(allClaimed && Zr.AD.IsVideoReady(VideoPlacement, null, true));
    }

    /// <summary>
    /// Nothing is renewed here; RenewAll is handed over as a callback for the video.
    /// </summary>
    public void OnClickRefreshMission() => Zr.AD.OpenVideo(VideoPlacement, RenewAll, null, null, null);

    void RenewAll()
    {
        var manager = Manager;
        manager.GenerateNewMissions();
        manager.RefreshNextDay();
        manager.UpdateRemainingTime();
        // The animation comes after the new missions are generated, and skips inactive rows
        // because the pool can hold spares.
        foreach (var row in _missions) if (row.GameObject.ActiveSelf) row.PopIn();
    }

    IEnumerator CheckAllClaimed()
    {
        // Waits one step so that a row destroyed just before, as in UIDailyMissionOnHidden, can
        // leave the root before its children are counted.
        yield return null;
        // A missing root is treated like an empty one and shows the all-claimed content.
        bool empty = missionsRoot == null || missionsRoot.Transform.Children.Count == 0;
        allMissionsClaimedContent?.SetActive(empty);
        animator?.SetBool("AllMissionsCompleted", empty);
    }

    public void ClaimedByNormal() => Zr.AD.OpenPlaque("activity_win");

    public void ScrollToTop() { }
    public void OnRenewMissionsClicked() { }

    public void UIDailyMissionOnClaimed(UIDailyMission row)
    {
        // The row is not removed here; that is left to UIDailyMissionOnHidden, which answers the
        // row's Hidden event.
        if (hideClaimedMissions) row.Hide();
        ReorderMissions();
        // This claim may have been the last one open, which is what makes the renew button
        // available.
        RefreshRenewMissionsButton();
    }

    public void UIDailyMissionOnHidden(UIDailyMission row)
    {
        if (!hideClaimedMissions) return;
        GameObject.Destroy(row.GameObject);
        // Taken out of the pool together with its object, or Refresh would try to bind a mission
        // to a destroyed row.
        _missions.Remove(row);
        StartRoutine(CheckAllClaimed());
    }

    public void UIDailyMissionOnReplaced(UIDailyMission row)
    {
        // A row that has no mission yet has nothing to hand to the manager.
        if (row.Mission == null) return;
        Manager.ReplaceMission(row.Mission, null);
        row.PopIn();
    }

    void OnMissionsUpdated() => Refresh();
    void OnTimeLeftUpdated(int h, int m, int s) => RefreshTimer(h, m, s);
}
