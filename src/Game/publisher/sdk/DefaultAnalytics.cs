/*
 * Turns level, tutorial, menu and ad calls into Kestrel events, using the key-value store to
 * remember what was already sent. A start call sets the current level or step, and the later fail,
 * complete and ad calls take no id and work on that current value, so start must come first.
 * Timestamps stored at the first start are subtracted at the first completion to give a duration.
 * Progression events go out on every call, while the reached, duration, attempts and tutorial
 * events go out once per id.
 */
using System.Globalization;
using Engine;

/// <summary>
/// Per-level and per-tutorial-step timestamps kept in the key-value store, and the design
/// events derived from them.
/// </summary>
public static class DefaultAnalytics
{
    static DefaultAnalytics() => ProcessState.Join(typeof(DefaultAnalytics), Reset);

    /// <summary>
    /// Key fills {0} with the sanitized id, so level "3" counts its attempts under
    /// "com.tarvogames.kestrel.level_3_attempt". Changing a format orphans the values players have
    /// already stored.
    /// </summary>
    public const string LEVEL_ATTEMPT_KEY = "com.tarvogames.kestrel.level_{0}_attempt";
    public const string LEVEL_STARTED_AT_GAMEPLAY_SECONDS_KEY = "com.tarvogames.kestrel.level_started_{0}_at_gameplay_seconds";
    public const string LEVEL_COMPLETED_KEY = "com.tarvogames.kestrel.level_completed_{0}_at_gameplay_seconds";
    public const string CURRENT_LEVEL_KEY = "com.tarvogames.kestrel.current_level";
    public const string TUTORIAL_STEP_STARTED_KEY = "com.tarvogames.kestrel.tutorial_step_started_{0}_at_gameplay_seconds";
    public const string TUTORIAL_STEP_COMPLETED_KEY = "com.tarvogames.kestrel.tutorial_step_completed_{0}_at_gameplay_seconds";
    public const string CURRENT_TUTORIAL_STEP_KEY = "com.tarvogames.kestrel.current_tutorial_step";
    public const string MAIN_MENU_LOADED_KEY = "com.tarvogames.kestrel.main_menu_loaded";
    public const string GAMEPLAY_STARTED_KEY = "com.tarvogames.kestrel.gameplay_started";

    const string DefaultLevel = "1";
    const string DefaultStep = "Default";

    /// <summary>
    /// Held in memory and used by the completion and ad events; it stays at the default until
    /// LevelStarted runs.
    /// </summary>
    public static string CurrentLevel { get; private set; } = DefaultLevel;
    public static string CurrentTutorialStep { get; private set; } = DefaultStep;
    public static string? LastRewardedPlacement { get; private set; }
    public static string? LastInterstitialPlacement { get; private set; }

    /// <summary>Whole UTC seconds since 1970, from the wall clock (which tests set).</summary>
    static long UtcSeconds() => new DateTimeOffset(WallClock.Now).ToUnixTimeSeconds();

    /// <summary>Blank names become "_", spaces become "_".</summary>
    public static string Sanitize(string? name)
        => string.IsNullOrWhiteSpace(name) ? "_" : name.Replace(' ', '_');

    /// <summary>
    /// Invariant digits give the number and its text form the same id, so LevelStarted(3) and
    /// LevelStarted("3") share their keys.
    /// </summary>
    public static void LevelStarted(int levelId) => LevelStarted(levelId.ToString(CultureInfo.InvariantCulture));

    public static void LevelStarted(string? levelId)
    {
        var id = Sanitize(levelId);
        CurrentLevel = id;
        KeyValueStore.SetString(CURRENT_LEVEL_KEY, id);

        var attemptKey = Key(LEVEL_ATTEMPT_KEY, id);
        // Every start counts, retries included: a missing key reads 0, so the first start stores 1
        // and the third stores 3.
        KeyValueStore.SetInt(attemptKey, KeyValueStore.GetInt(attemptKey, 0) + 1);
        KeyValueStore.Save();

        Kestrel.TrackProgressionEvent(ProgressionStatus.Start, "Level_" + id);

        // Only the first start counts: a retry must not shorten the level's recorded duration.
        var startedKey = Key(LEVEL_STARTED_AT_GAMEPLAY_SECONDS_KEY, id);
        if (KeyValueStore.HasKey(startedKey)) return;
        var now = UtcSeconds();
        // The event's value is the start time in UTC seconds, not a duration.
        Kestrel.TrackDesignEvent("Levels:Reached:" + id, now);
        KeyValueStore.SetString(startedKey, Text(now));
        KeyValueStore.Save();
    }

    public static void LevelFailed() => Kestrel.TrackProgressionEvent(ProgressionStatus.Fail, "Level_" + CurrentLevel);

    /// <summary>
    /// Each completion sends the progression event; the duration and attempts are sent only the
    /// first time a level is completed.
    /// </summary>
    public static void LevelCompleted()
    {
        var id = CurrentLevel;
        Kestrel.TrackProgressionEvent(ProgressionStatus.Complete, "Level_" + id);

        var completedKey = Key(LEVEL_COMPLETED_KEY, id);
        if (KeyValueStore.HasKey(completedKey)) return;
        var now = UtcSeconds();
        // Clamped because the wall clock can move back: a start at 1000 and an end at 1090 give
        // 90, but an end at 950 gives 0.
        var duration = Math.Max(0, now - StoredSeconds(Key(LEVEL_STARTED_AT_GAMEPLAY_SECONDS_KEY, id)));
        Kestrel.TrackDesignEvent("Levels:Duration:" + id, duration);
        KeyValueStore.SetString(completedKey, Text(now));
        KeyValueStore.Save();
        // Attempts up to the first completion. The default of 1 covers a level completed without a
        // recorded start.
        Kestrel.TrackDesignEvent("Levels:Attempts:" + id, KeyValueStore.GetInt(Key(LEVEL_ATTEMPT_KEY, id), 1));
    }

    public static void TutorialStepStarted(int step) => TutorialStepStarted(step.ToString(CultureInfo.InvariantCulture));

    public static void TutorialStepStarted(string? step)
    {
        var id = Sanitize(step);
        CurrentTutorialStep = id;
        KeyValueStore.SetString(CURRENT_TUTORIAL_STEP_KEY, id);
        KeyValueStore.Save();

        var startedKey = Key(TUTORIAL_STEP_STARTED_KEY, id);
        // The step becomes current even when it was started before; only the first start sends an
        // event and stores a time, so a replay keeps the original start.
        if (KeyValueStore.HasKey(startedKey)) return;
        var now = UtcSeconds();
        Kestrel.TrackDesignEvent("Tutorial:" + id + ":Started", now);
        KeyValueStore.SetString(startedKey, Text(now));
        KeyValueStore.Save();
    }

    /// <summary>
    /// Unlike LevelCompleted, a repeated completion of the same step sends nothing at all.
    /// </summary>
    public static void TutorialStepCompleted()
    {
        var id = CurrentTutorialStep;
        var completedKey = Key(TUTORIAL_STEP_COMPLETED_KEY, id);
        if (KeyValueStore.HasKey(completedKey)) return;
        var now = UtcSeconds();
        var duration = Math.Max(0, now - StoredSeconds(Key(TUTORIAL_STEP_STARTED_KEY, id)));
        Kestrel.TrackDesignEvent("Tutorial:" + id + ":Completed", duration);
        KeyValueStore.SetString(completedKey, Text(now));
        KeyValueStore.Save();
    }

    public static void GameplayStarted() => Once(GAMEPLAY_STARTED_KEY, "GamePlay_Started");
    public static void MainMenuLoaded() => Once(MAIN_MENU_LOADED_KEY, "MainMenu_Loaded");

    /// <summary>A rewarded video was offered; nothing is recorded for it.</summary>
    public static void SuggestedRewardedAd(string placementName, AdPlacementType adPlacementType) { }

    /// <summary>
    /// The placement is sanitized first because the event name is built from it: "Shop Door" at
    /// level 1 with HighValue gives "Rewarded:Triggered:Shop_Door:1:HighValue".
    /// </summary>
    public static void RewardedAdTriggered(string placementName, AdPlacementType adPlacementType)
    {
        LastRewardedPlacement = Sanitize(placementName);
        Kestrel.TrackDesignEvent(string.Format(CultureInfo.InvariantCulture, "Rewarded:Triggered:{0}:{1}:{2}", LastRewardedPlacement, CurrentLevel, adPlacementType), 0);
    }

    public static void InterstitialAdTriggered(string placementName, AdPlacementType adPlacementType)
    {
        LastInterstitialPlacement = Sanitize(placementName);
        Kestrel.TrackDesignEvent(string.Format(CultureInfo.InvariantCulture, "Interstitial:Triggered:{0}:{1}:{2}", LastInterstitialPlacement, CurrentLevel, adPlacementType), 0);
    }

    /// <summary>
    /// Sends an event once per stored key, not once per launch, because the flag is saved with the
    /// player's data.
    /// </summary>
    static void Once(string key, string eventName)
    {
        if (KeyValueStore.GetInt(key, 0) != 0) return;
        Kestrel.TrackDesignEvent(eventName, UtcSeconds());
        // Written after the event is sent, so an interruption between the two repeats the event
        // instead of losing it.
        KeyValueStore.SetInt(key, 1);
        KeyValueStore.Save();
    }

    static string Key(string format, string id) => string.Format(CultureInfo.InvariantCulture, format, id);
    static string Text(long seconds) => seconds.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A missing or unparsable entry reads as 0 instead of throwing. Invariant parsing matches how
    /// Text writes the number.
    /// </summary>
    static long StoredSeconds(string key)
        => long.TryParse(KeyValueStore.GetString(key, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : 0;

    /// <summary>
    /// Restores only the in-memory values; the stored keys remain, so events already sent once stay
    /// suppressed.
    /// </summary>
    internal static void Reset()
    {
        CurrentLevel = DefaultLevel;
        CurrentTutorialStep = DefaultStep;
        LastRewardedPlacement = LastInterstitialPlacement = null;
    }
}
