/*
 * Runs one of four scripted walks through the daily popups, chosen by the name given to the
 * constructor. PrepareSave shapes the save so the popups open in a known state; BeforeFrame then
 * passes the frame number to the step method for that name, which acts when the number equals one
 * of the shared frame constants. Presses and checks go through one ScenarioSteps, which holds the
 * outcome that Passed reads. The order of frames matters: open, make progress, claim, check, then
 * the shot.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Engine;
using Orvex;

namespace Desktop;

/// <summary>
/// Smoke scenarios of the daily systems. "missions": the missions button opens the panel, one
/// mission is done and claimed with its button, another has progress, another is one to replace
/// (its row offers the replace video in place of the skip), the experience bar has ready chests;
/// the shot shows the rows, countdown and chests. "vip": the VIP button opens the
/// popup, one video is counted and the third feature page is picked; the shot shows the counter,
/// the time left and the pages. "dailyreward": the seven days with the third one claimed.
/// "expeditions": one expedition finished, one launched and running, one offered by video.
/// </summary>
public sealed class DailyScenario : ISmokeScenario
{
    public const string Missions = "missions", Vip = "vip", DailyReward = "dailyreward", Expeditions = "expeditions";
    /// <summary>
    /// Steps fire on equality with these numbers, so they must keep rising, with gaps for a press
    /// to take effect: a popup opened at 10 is read at 24, and a claim pressed at 34 is checked at
    /// 50, 20 frames before the shot.
    /// </summary>
    const int OpenFrame = 10, ProgressFrame = 24, ClaimFrame = 34, CheckFrame = 50, CaptureAt = 70;

    readonly string _name;
    readonly ScenarioSteps _steps = new();

    public DailyScenario(string name) { _name = name; }

    /// <summary>
    /// Comes to 80 frames, so the shot at frame 70 falls inside the run.
    /// </summary>
    public int FramesNeeded => CaptureAt + 10;
    public bool Passed => _steps.ReportOnce(_name, "every step seen");
    /// <summary>
    /// The run length is ignored here, so a run that ends before frame 70 takes no shot.
    /// </summary>
    public bool IsCaptureFrame(int frame, int frames) => frame == CaptureAt;

    public void PrepareSave(SaveContainer save)
    {
        var p = save.progression;
        (p.tokenDamage, p.tokenFireRate, p.tokenHealth, p.gems, p.tickets) = (120, 80, 60, 25, 2);
        p.worldAttemptsDictionary.SetAttempt(1, 3);
        // Day two was claimed a day ago, which makes day three the next one due; DailyRewardStep
        // presses Day3 and expects the saved number to go from 2 to 3.
        if (_name == DailyReward)
        {
            (p.lastDailyRewardNumberClaimed, p.dailyRewardDayNumber, p.lastClaimDate) = (2, 2, WallClock.Now.AddDays(-1));
        }
        if (_name == Expeditions)
        {
            // The start lies two hours back because ExpeditionsStep expects this expedition to be
            // finished, so its duration has to fit in that time.
            p.expeditionDatas[0].expeditionLaunched = true;
            p.expeditionDatas[0].startTime = WallClock.Now.AddHours(-2);
        }
    }

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        _steps.BeginFrame(frame, input);
        // A name that matches none of the first three falls through to the expeditions steps.
        if (_name == Missions) MissionsStep(frame, input, windowSize);
        else if (_name == Vip) VipStep(frame, input, windowSize);
        else if (_name == DailyReward) DailyRewardStep(frame, input, windowSize);
        else ExpeditionsStep(frame, input, windowSize);
        return false;
    }

    void MissionsStep(int frame, InputBridge input, Vector2 windowSize)
    {
        var manager = DailyMissionManager.Instance;
        switch (frame)
        {
            case OpenFrame: _steps.PressWidget(input, frame, "DailyMissionsButton", windowSize); break;
            case ProgressFrame:
                _steps.Expect(GameObject.Find("DailyMissionsPanel") != null, "the missions button opens the panel");
                // The lines below index up to missions[4], so anything but an array of six records
                // a failure and skips the rest of this frame's setup.
                if (manager.Missions is not { Length: 6 } missions) { _steps.Expect(false, "six daily missions"); return; }
                // Two missions are completed but the Claim button is pressed once, so the later
                // count of exactly one can tell a single claim from a claim of everything that is
                // done.
                missions[0].ForceCompleted();
                missions[2].ForceCompleted();
                Count(missions[3]);
                // Replaced rather than skipped: its row offers the replace video instead.
                if (missions[4] is EventCounterCountedObjectiveMission replaced)
                {
                    replaced.SkipMode = MissionSkipMode.Replace;
                    // The panel is already open, so the row holding this very mission object is
                    // refreshed by hand to show the changed mode.
                    foreach (var row in GameObject.FindObjectsOfType<UIDailyMission>())
                        if (ReferenceEquals(row.Mission, replaced)) row.Refresh();
                }
                GameReferences.Instance?.DailyXPManager?.AddXP(35);
                break;
            case ClaimFrame: _steps.PressWidget(input, frame, "Claim", windowSize); break;
            case CheckFrame:
                var missionsNow = manager.Missions!;
                _steps.Expect(missionsNow.Count(m => m.HasBeenClaimed) == 1, "the claim button claims one mission");
                _steps.Expect(Zr.AD.lastPlaque == "activity_win", "a normal claim asks for the interstitial");
                // Tests the shape and not the value, which depends on the time of the run; a
                // missing Timer yields an empty string and fails.
                _steps.Expect(Regex.IsMatch(GameObject.Find("Timer")?.GetComponent<Text>()?.Value ?? "", @"^\d\d:\d\d:\d\d$"), "the countdown shows hh:mm:ss");
                // At least 35, not exactly 35, so experience gained from the claim in between does
                // not fail the step.
                _steps.Expect(GameReferences.Instance?.DailyXPManager?.DailyXP >= 35, "the experience bar filled");
                _steps.Expect(GameObject.FindObjectsOfType<MyVideoButtonMission>().Count(b => b.GameObject.ActiveInHierarchy) == 1, "the mission to replace offers the replace video");
                _steps.Expect(GameObject.FindObjectsOfType<UIDailyChest>().Count(c => c.CanBeClaimed) >= 1, "a chest is ready and shakes");
                break;
        }
    }

    /// <summary>
    /// Raises the mission's event, found by name, for half its objective in whole numbers: 5 gives
    /// two calls. An objective of 1 would halve to zero, so Max lifts it to one call. A mission of
    /// another type is left as it is.
    /// </summary>
    static void Count(IMission mission)
    {
        if (mission is not EventCounterCountedObjectiveMission counting) return;
        var counted = new ScriptableEvent(counting.eventName);
        for (int i = 0; i < Math.Max(1, counting.objective / 2); i++) counted.Invoke();
    }

    void VipStep(int frame, InputBridge input, Vector2 windowSize)
    {
        // Looked up again on every frame, and null until a popup exists, hence the
        // null-conditional reads below: a missing popup makes the checks fail instead of throwing.
        var popup = GameObject.FindObjectOfType<VIPPopup>();
        switch (frame)
        {
            case OpenFrame: _steps.PressWidget(input, frame, "VIPButton", windowSize); break;
            case ProgressFrame:
                _steps.Expect(popup != null, "the VIP button opens the popup");
                // Calls the handler directly in place of playing a video; the counter is then
                // expected to read 1/3.
                popup?.WatchSucc();
                break;
            case ClaimFrame: _steps.PressWidget(input, frame, "VipTab2", windowSize); break;
            case CheckFrame:
                _steps.Expect(popup?.rvTxt?.Value == "领取(1/3)", "one video of three counted, got " + popup?.rvTxt?.Value);
                _steps.Expect(popup?.vipTxt?.Value.StartsWith("生效剩余时间:", StringComparison.Ordinal) ?? false, "the time VIP would hold is shown");
                // IndexFocus counts from zero, so 2 is the third page, matching the widget name
                // VipTab2.
                _steps.Expect(popup?.IndexFocus == 2, "the third page is focused, got " + popup?.IndexFocus);
                _steps.Expect(!Zr.GameCtrl.inst.VipIng(), "VIP is not yet unlocked");
                break;
        }
    }

    void DailyRewardStep(int frame, InputBridge input, Vector2 windowSize)
    {
        var p = SaveManager.saveContainer.progression;
        switch (frame)
        {
            case OpenFrame: _steps.PressWidget(input, frame, "DailyRewardButton", windowSize); break;
            case ClaimFrame: _steps.PressWidget(input, frame, "Day3", windowSize); break;
            case CheckFrame:
                _steps.Expect(p.lastDailyRewardNumberClaimed == 3, "the third day is claimed, got " + p.lastDailyRewardNumberClaimed);
                // A missing button or badge counts as still showing, so the step fails and does
                // not pass by accident.
                _steps.Expect(!(GameObject.Find("DailyRewardButton")?.Transform.Find("Badge")?.GameObject.ActiveSelf ?? true), "the badge hides after the claim");
                break;
        }
    }

    void ExpeditionsStep(int frame, InputBridge input, Vector2 windowSize)
    {
        switch (frame)
        {
            case OpenFrame: _steps.PressWidget(input, frame, "ExpeditionsButton", windowSize); break;
            case ProgressFrame:
                var second = GameObject.Find("Expedition1")?.GetComponent<ExpeditionElement>();
                _steps.Expect(second != null, "the expeditions popup opens");
                second?.LaunchByVideo();
                break;
            case CheckFrame:
                var finished = GameObject.Find("Expedition0")?.GetComponent<ExpeditionElement>();
                _steps.Expect(finished?.claimButton?.ActiveSelf ?? false, "a finished expedition offers its claim");
                var running = GameObject.Find("Expedition1")?.GetComponent<ExpeditionElement>();
                // The time is read 26 frames after the launch, when a four-hour countdown has just
                // dropped below its full length. StartsWith stops at the minutes, so whatever
                // follows them may vary between runs.
                _steps.Expect((running?.timeRemainingDisplay?.Value ?? "").StartsWith("<sprite=0>剩余时间:03时 59分", StringComparison.Ordinal), "the launched one counts down, got " + running?.timeRemainingDisplay?.Value);
                _steps.Expect(GameObject.Find("Expedition2")?.GetComponent<ExpeditionElement>()?.RVButton?.ActiveSelf ?? false, "the third needs a video");
                break;
        }
    }
}
