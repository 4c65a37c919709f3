/*
 * Draws one daily mission and decides which way of skipping it is offered. Refresh is the entry:
 * it fills the row from the mission, then either hides the skip and replace buttons of a finished
 * mission or lets RefreshSkip, RefreshReplace and SetCurrencyCosts set them up. The mission's own
 * modes decide what is offered, and the remote configuration can forbid the currency way or change
 * its price. The analytics methods run the base version first, then send a daily mission event
 * through Send.
 */
using System.Globalization;
using Engine;

/// <summary>
/// One daily mission row: progress, reward, claim, and the skip by the channel video in place of
/// the publisher's own video button.
/// </summary>
public class UIDailyMission : UIMissionBase<UIDailyMission, DailyMissionSettings, IDailyMissionsRemoteConfig>
{
    /// <summary>
    /// Shared stand-by that keeps Settings from being null while no DailyMissionSettings has been
    /// initialized.
    /// </summary>
    static readonly DailyMissionSettings NoSettings = new();

    public MyVideoButton? myvideoReady;

    Routine? _barRoutine;
    Action? _skipHandler;

    /// <summary>
    /// Looked up at each read, so a row made before Initialize picks up the real settings at its
    /// next refresh.
    /// </summary>
    public override DailyMissionSettings Settings => DailyMissionSettings.Instance ?? NoSettings;

    public override void Refresh()
    {
        var mission = _mission;
        if (mission == null)
        {
            DrawEmpty();
            return;
        }
        // Made once and kept, so repeated refreshes hand WatchAd the same delegate instead of a
        // new one each time.
        _skipHandler ??= OnSkippedWithRV;
        myvideoReady?.WatchAd(_skipHandler);
        if (button != null) button.Interactable = mission.CanBeClaimed;
        if (label != null) label.Value = mission.Name;
        if (icon != null)
        {
            icon.Sprite = mission.Icon;
            icon.GameObject.SetActive(!string.IsNullOrEmpty(mission.Icon));
        }
        if (mission.RewardType != null)
        {
            if (rewardIcon != null)
            {
                rewardIcon.GameObject.SetActive(true);
                rewardIcon.Sprite = mission.RewardType.Icon;
            }
            if (rewardAmount != null)
            {
                rewardAmount.Value = mission.Reward.ToString(CultureInfo.InvariantCulture);
                // With hideRewardAmountIfOne set, a reward of 1 shows only its icon; 2 and above
                // show the number.
                rewardAmount.GameObject.SetActive(!hideRewardAmountIfOne || mission.Reward > 1);
            }
        }
        else
        {
            rewardIcon?.GameObject.SetActive(false);
            rewardAmount?.GameObject.SetActive(false);
        }
        MoveBar(mission.ProgressionAmount);

        // Read once, so the check, the claim mark, the colour and the early return below all
        // follow the same state.
        bool completed = mission.IsCompleted, claimedNow = mission.HasBeenClaimed;
        if (progressionText != null)
        {
            progressionText.Value = mission.ProgressionInfo;
            progressionText.GameObject.SetActive(!completed);
        }
        progressionBarFillCompleted?.SetActive(completed);
        isCompletedCheck?.SetActive(completed);
        // Shown only between completion and claim.
        claim?.SetActive(completed && !claimedNow);
        SetClaimed(claimedNow);
        if (background != null)
            background.Color = !completed ? inProgressBackgroundColor : !claimedNow ? completedBackgroundColor : claimedBackgroundColor;

        // A finished mission has nothing to skip or replace, and returning here keeps the calls
        // below from showing those buttons again.
        if (completed || claimedNow)
        {
            skipWithCurrencyButton?.GameObject.SetActive(false);
            myvideoReady?.GameObject.SetActive(false);
            replaceWithRvButton?.GameObject.SetActive(false);
            replaceWithCurrencyButton?.GameObject.SetActive(false);
            Log.Error(GameObject.Name + "===myvideoReady===false");
            return;
        }
        RefreshSkip();
        RefreshReplace();
        SetCurrencyCosts(mission);
    }

    /// <summary>
    /// A row without a mission is drawn as claimed and cannot be clicked; it leaves before any skip
    /// or analytics setup.
    /// </summary>
    void DrawEmpty()
    {
        if (button != null) button.Interactable = false;
        if (label != null) label.Value = "";
        if (icon != null)
        {
            icon.Sprite = null;
            icon.GameObject.SetActive(false);
        }
        if (rewardIcon != null) rewardIcon.Sprite = null;
        if (rewardAmount != null) rewardAmount.Value = "0";
        progression?.SetActive(true);
        if (progressionBarFill != null) progressionBarFill.Value = 0;
        if (progressionText != null) progressionText.Value = "0/0";
        isCompletedCheck?.SetActive(false);
        claim?.SetActive(false);
        SetClaimed(true);
    }

    void MoveBar(float target)
    {
        if (progressionBarFill == null) return;
        // Two running routines would both write the bar, so the earlier one ends first, also when
        // the value is set at once below.
        _barRoutine?.Stop();
        var bar = progressionBarFill;
        // A row refreshed while its panel is hidden cannot animate: its bar takes the value at once.
        if (!GameObject.ActiveInHierarchy)
        {
            bar.Value = target;
            return;
        }
        // Starts from the bar's present value, so a refresh in the middle of a move carries on
        // from where the bar stands.
        _barRoutine = new Routine()
            .Interpolate(bar.Value, target, 0.25f, MathUtil.LerpUnclamped, Easing.QuarticOut, v => bar.Value = v, false)
            .Start(this);
    }

    void SetCurrencyCosts(IMission mission)
    {
        var settings = Settings;
        var remote = settings.remoteConfig;
        // The remote values count only when the switch is on and a configuration is present; the
        // null-forgiving reads below rely on this.
        bool useRemote = settings.UseMissionsRemoteConfig && remote != null;
        if (mission.SkipMode == MissionSkipMode.Replace)
        {
            // The mission's type must allow currency, and a remote configuration in use can only
            // take that away, not add it.
            bool offered = !(useRemote && !remote!.AllowReplaceWithCurrency)
                           && (mission.ReplaceType == MissionReplaceType.Currency || mission.ReplaceType == MissionReplaceType.Both);
            if (offered && replaceWithCurrencyButton != null && mission.CurrencyReplace != null)
            {
                replaceWithCurrencyButton.CurrencyData = mission.CurrencyReplace.Currency;
                // Only the price can come from the remote side; the currency is the mission's own
                // in both cases.
                replaceWithCurrencyButton.Cost = useRemote && remote!.IsOverridingCurrencyCosts
                    ? settings.GetReplaceCostFromRemoteConfig(mission) : mission.CurrencyReplace.GetCost(mission);
            }
        }
        else if (mission.SkipMode == MissionSkipMode.Skip)
        {
            // Same rule as for replacing, read from the skip switch and the skip type.
            bool offered = !(useRemote && !remote!.AllowSkipWithCurrency)
                           && (mission.SkipType == MissionSkipType.Currency || mission.SkipType == MissionSkipType.Both);
            if (offered && skipWithCurrencyButton != null && mission.CurrencySkip != null)
            {
                skipWithCurrencyButton.CurrencyData = mission.CurrencySkip.Currency;
                skipWithCurrencyButton.Cost = useRemote && remote!.IsOverridingCurrencyCosts
                    ? settings.GetSkipCostFromRemoteConfig(mission) : mission.CurrencySkip.GetCost(mission);
            }
        }
    }

    /// <summary>Chooses between the currency skip and the channel video skip.</summary>
    public override void RefreshSkip()
    {
        var mission = _mission;
        if (mission == null) return;
        // Tested here as well as in Refresh, because this method is public and can be called
        // without it. Missions in Replace mode also end here, with both skip buttons hidden.
        if (mission.SkipMode != MissionSkipMode.Skip || mission.HasBeenClaimed || mission.IsCompleted)
        {
            skipWithCurrencyButton?.GameObject.SetActive(false);
            myvideoReady?.GameObject.SetActive(false);
            return;
        }
        var settings = Settings;
        // A remote configuration that forbids the currency skip sends even a currency-only mission
        // to the video.
        bool remoteForbids = settings.UseMissionsRemoteConfig && settings.remoteConfig != null && !settings.remoteConfig.AllowSkipWithCurrency;
        if (remoteForbids || mission.SkipType == MissionSkipType.RewardVideo) ShowVideoSkip();
        else if (mission.SkipType == MissionSkipType.Both)
        {
            // For a mission that allows both, currency comes first when its button can be used,
            // and the video takes over otherwise; the two are not shown together.
            if (skipWithCurrencyButton != null && skipWithCurrencyButton.CanBeUsed)
            {
                skipWithCurrencyButton.GameObject.SetActive(true);
                myvideoReady?.GameObject.SetActive(false);
            }
            else ShowVideoSkip();
        }
        else if (mission.SkipType == MissionSkipType.Currency)
        {
            skipWithCurrencyButton?.GameObject.SetActive(true);
            myvideoReady?.GameObject.SetActive(false);
        }
    }

    void ShowVideoSkip()
    {
        skipWithCurrencyButton?.GameObject.SetActive(false);
        if (myvideoReady == null) return;
        bool ready = myvideoReady.IsVideoReady();
        // With no video ready the row shows no skip at all, since the currency button was hidden
        // just above.
        myvideoReady.GameObject.SetActive(ready);
        if (ready) myvideoReady.SetShowIcon();
    }

    public override void Analytics(string type)
    {
        base.Analytics(type);
        // Send gathers the values and this function only lays them out. Type Claim, id kill, tier
        // Easy, 2 of 6 claimed at level 9 gives DailyMissions:Claim:kill_Easy:2_6:Level_9; without
        // a tier the middle part is just kill.
        Send(TierName(), (t, id, claimed, count, level) => t == null
            ? string.Format(CultureInfo.InvariantCulture, "DailyMissions:{0}:{1}:{2}_{3}:Level_{4}", type, id, claimed, count, level)
            : string.Format(CultureInfo.InvariantCulture, "DailyMissions:{0}:{1}_{2}:{3}_{4}:Level_{5}", type, id, t, claimed, count, level));
    }

    public override void AnalyticsRV(string type)
    {
        base.AnalyticsRV(type);
        // Same layout with _RV added to the type, which keeps video events apart from the plain
        // ones.
        Send(TierName(), (t, id, claimed, count, level) => t == null
            ? string.Format(CultureInfo.InvariantCulture, "DailyMissions:{0}_RV:{1}:{2}_{3}:Level_{4}", type, id, claimed, count, level)
            : string.Format(CultureInfo.InvariantCulture, "DailyMissions:{0}_RV:{1}_{2}:{3}_{4}:Level_{5}", type, id, t, claimed, count, level));
    }

    public override void AnalyticsCurrency(string type, CurrencyData? currency, int cost)
    {
        base.AnalyticsCurrency(type, currency, cost);
        // A missing currency leaves its place empty: Skip at a cost of 250 then begins
        // DailyMissions:Skip_:250.
        string name = currency?.Name ?? "";
        // Name and cost come before the mission, so Skip with Gems at 250 gives
        // DailyMissions:Skip_Gems:250:kill_Easy:2_6:Level_9.
        Send(TierName(), (t, id, claimed, count, level) => t == null
            ? string.Format(CultureInfo.InvariantCulture, "DailyMissions:{0}_{1}:{2}:{3}:{4}_{5}:Level_{6}", type, name, cost, id, claimed, count, level)
            : string.Format(CultureInfo.InvariantCulture, "DailyMissions:{0}_{1}:{2}:{3}_{4}:{5}_{6}:Level_{7}", type, name, cost, id, t, claimed, count, level));
    }

    /// <summary>The tier's display name without surrounding blanks; none when missing or empty.</summary>
    string? TierName()
    {
        var name = _mission?.Tier?.displayName?.Trim();
        // A name of blanks only is empty after the trim and counts as no tier, so the event gets
        // no dangling underscore.
        return string.IsNullOrEmpty(name) ? null : name;
    }

    void Send(string? tier, Func<string?, string, int, int, int, string> text)
    {
        // Without the proxy or a mission the text function is not called, so the id read below
        // needs no null check.
        if (!KestrelProxy.IsInjected || _mission == null) return;
        var manager = DailyMissionManager.Instance;
        // The claimed count is read only when the mission list exists; without one the event
        // reports 0_0.
        int claimedCount = manager.Missions == null ? 0 : manager.ClaimedMissionsCount;
        int count = manager.Missions?.Length ?? 0;
        // Level 0 stands for no game information being available.
        int level = MetaServices.GameInfo?.CurrentLevel() ?? 0;
        KestrelProxy.Instance.TrackDesignEvent(text(tier, _mission.Id, claimedCount, count, level), 0);
    }
}
