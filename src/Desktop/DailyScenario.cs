using System.Numerics;
using System.Text.RegularExpressions;
using Engine;
using Orvex;

namespace Desktop;

/// <summary>
/// Smoke scenarios of the daily systems. "missions": the missions button opens the panel, one
/// mission is done and claimed with its button, another has progress, the experience bar has
/// ready chests; the shot shows the rows, countdown and chests. "vip": the VIP button opens the
/// popup, one video is counted and the third feature page is picked; the shot shows the counter,
/// the time left and the pages. "dailyreward": the seven days with the third one claimed.
/// "expeditions": one expedition finished, one launched and running, one offered by video.
/// </summary>
public sealed class DailyScenario
{
    public const string Missions = "missions", Vip = "vip", DailyReward = "dailyreward", Expeditions = "expeditions";
    const int OpenFrame = 10, ProgressFrame = 24, ClaimFrame = 34, CheckFrame = 50, CaptureAt = 70, HoldFrames = 3;

    readonly string _name;
    readonly List<string> _failures = new();
    Vector2 _point;
    int _releaseFrame = -1;

    DailyScenario(string name) { _name = name; }

    public static DailyScenario? Create(string? name) => name is Missions or Vip or DailyReward or Expeditions ? new DailyScenario(name) : null;
    public static int FramesNeeded => CaptureAt + 10;
    public int CaptureFrame => CaptureAt;
    public bool Passed => _failures.Count == 0;

    public void PrepareSave(SaveContainer save)
    {
        var p = save.progression;
        (p.tokenDamage, p.tokenFireRate, p.tokenHealth, p.gems, p.tickets) = (120, 80, 60, 25, 2);
        p.worldAttemptsDictionary.SetAttempt(1, 3);
        if (_name == DailyReward)
        {
            (p.lastDailyRewardNumberClaimed, p.dailyRewardDayNumber, p.lastClaimDate) = (2, 2, DateTime.Now.AddDays(-1));
        }
        if (_name == Expeditions)
        {
            p.expeditionDatas[0].expeditionLaunched = true;
            p.expeditionDatas[0].startTime = DateTime.Now.AddHours(-2);
        }
    }

    public void BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        if (frame == _releaseFrame) input.Scripted = (_point, false);
        else if (input.Scripted == null) input.Scripted = (Vector2.Zero, false);
        if (_name == Missions) MissionsStep(frame, input, windowSize);
        else if (_name == Vip) VipStep(frame, input, windowSize);
        else if (_name == DailyReward) DailyRewardStep(frame, input, windowSize);
        else ExpeditionsStep(frame, input, windowSize);
    }

    void MissionsStep(int frame, InputBridge input, Vector2 windowSize)
    {
        var manager = DailyMissionManager.Instance;
        switch (frame)
        {
            case OpenFrame: Press(input, frame, WidgetPoint("DailyMissionsButton", windowSize)); break;
            case ProgressFrame:
                Expect(GameObject.Find("DailyMissionsPanel") != null, "the missions button opens the panel");
                if (manager.Missions is not { Length: 6 } missions) { Expect(false, "six daily missions"); return; }
                missions[0].ForceCompleted();
                missions[2].ForceCompleted();
                Count(missions[3]);
                GameReferences.Instance?.DailyXPManager?.AddXP(35);
                break;
            case ClaimFrame: Press(input, frame, WidgetPoint("Claim", windowSize)); break;
            case CheckFrame:
                var missionsNow = manager.Missions!;
                Expect(missionsNow.Count(m => m.HasBeenClaimed) == 1, "the claim button claims one mission");
                Expect(Zr.AD.lastPlaque == "activity_win", "a normal claim asks for the interstitial");
                Expect(Regex.IsMatch(GameObject.Find("Timer")?.GetComponent<Text>()?.Value ?? "", @"^\d\d:\d\d:\d\d$"), "the countdown shows hh:mm:ss");
                Expect(GameReferences.Instance?.DailyXPManager?.DailyXP >= 35, "the experience bar filled");
                Expect(GameObject.FindObjectsOfType<UIDailyChest>().Count(c => c.CanBeClaimed) >= 1, "a chest is ready and shakes");
                break;
        }
    }

    static void Count(IMission mission)
    {
        if (mission is not EventCounterCountedObjectiveMission counting) return;
        var counted = new ScriptableEvent(counting.eventName);
        for (int i = 0; i < Math.Max(1, counting.objective / 2); i++) counted.Invoke();
    }

    void VipStep(int frame, InputBridge input, Vector2 windowSize)
    {
        var popup = GameObject.FindObjectOfType<VIPPopup>();
        switch (frame)
        {
            case OpenFrame: Press(input, frame, WidgetPoint("VIPButton", windowSize)); break;
            case ProgressFrame:
                Expect(popup != null, "the VIP button opens the popup");
                popup?.WatchSucc();
                break;
            case ClaimFrame: Press(input, frame, WidgetPoint("VipTab2", windowSize)); break;
            case CheckFrame:
                Expect(popup?.rvTxt?.Value == "领取(1/3)", "one video of three counted, got " + popup?.rvTxt?.Value);
                Expect(popup?.vipTxt?.Value.StartsWith("生效剩余时间:", StringComparison.Ordinal) ?? false, "the time VIP would hold is shown");
                Expect(popup?.IndexFocus == 2, "the third page is focused, got " + popup?.IndexFocus);
                Expect(!Zr.GameCtrl.inst.VipIng(), "VIP is not yet unlocked");
                break;
        }
    }

    void DailyRewardStep(int frame, InputBridge input, Vector2 windowSize)
    {
        var p = SaveManager.saveContainer.progression;
        switch (frame)
        {
            case OpenFrame: Press(input, frame, WidgetPoint("DailyRewardButton", windowSize)); break;
            case ClaimFrame: Press(input, frame, WidgetPoint("Day3", windowSize)); break;
            case CheckFrame:
                Expect(p.lastDailyRewardNumberClaimed == 3, "the third day is claimed, got " + p.lastDailyRewardNumberClaimed);
                Expect(!(GameObject.Find("DailyRewardButton")?.Transform.Find("Badge")?.GameObject.ActiveSelf ?? true), "the badge hides after the claim");
                break;
        }
    }

    void ExpeditionsStep(int frame, InputBridge input, Vector2 windowSize)
    {
        switch (frame)
        {
            case OpenFrame: Press(input, frame, WidgetPoint("ExpeditionsButton", windowSize)); break;
            case ProgressFrame:
                var second = GameObject.Find("Expedition1")?.GetComponent<ExpeditionElement>();
                Expect(second != null, "the expeditions popup opens");
                second?.LaunchByVideo();
                break;
            case CheckFrame:
                var finished = GameObject.Find("Expedition0")?.GetComponent<ExpeditionElement>();
                Expect(finished?.claimButton?.ActiveSelf ?? false, "a finished expedition offers its claim");
                var running = GameObject.Find("Expedition1")?.GetComponent<ExpeditionElement>();
                Expect((running?.timeRemainingDisplay?.Value ?? "").StartsWith("<sprite=0>剩余时间:03时 59分", StringComparison.Ordinal), "the launched one counts down, got " + running?.timeRemainingDisplay?.Value);
                Expect(GameObject.Find("Expedition2")?.GetComponent<ExpeditionElement>()?.RVButton?.ActiveSelf ?? false, "the third needs a video");
                break;
        }
    }

    public void Report()
    {
        foreach (var f in _failures) Console.Error.WriteLine("smoke " + _name + ": " + f);
        if (Passed) Console.WriteLine("smoke " + _name + ": every step seen");
    }

    void Press(InputBridge input, int frame, Vector2? point)
    {
        if (point is not { } p) return;
        _point = p;
        input.Scripted = (p, true);
        _releaseFrame = frame + HoldFrames;
    }

    Vector2? WidgetPoint(string name, Vector2 windowSize)
    {
        if (GameObject.Find(name)?.GetComponent<RectTransform>() is not { } rect)
        {
            _failures.Add("no '" + name + "' to press");
            return null;
        }
        return CanvasFit.For(CanvasFit.DefaultReference, windowSize).ToWindow(rect.WorldRect.Center);
    }

    void Expect(bool condition, string what)
    {
        if (!condition) _failures.Add(what);
    }
}
