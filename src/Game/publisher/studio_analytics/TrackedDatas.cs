using System.Text.Json;
using Engine;
using Orvex;

namespace Qv.Studio.Analytics;

/// <summary>Play time and a few counters kept in the key-value store under "Studio.TrackedDatas".</summary>
public sealed class TrackedDatas
{
    public const string playerPrefKey = "Studio.TrackedDatas";

    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public float timePlayed;
    /// <summary>Play time of this launch; 0 whenever the record is loaded.</summary>
    public float timeSessionPlayed;
    public SerializableDateTime lastDateConnection = new();
    public int totalDailySession;
    public List<StratProgression> li_StratProgression = new();
    public PlayerDatas playerDatas = new();

    public sealed class StratProgression
    {
        public int stratLvl;
        public int totalTimesCompleted;
    }

    public sealed class PlayerDatas
    {
        public int nbrOfDeaths;
        /// <summary>Seconds of play time at the last death.</summary>
        public float lastTimeOfDeath;
    }

    /// <summary>The stored record, or a fresh one when there is none or it cannot be read.</summary>
    public static TrackedDatas Load()
    {
        var text = KeyValueStore.GetString(playerPrefKey, "");
        if (string.IsNullOrWhiteSpace(text)) return new TrackedDatas();
        try
        {
            var record = JsonSerializer.Deserialize<TrackedDatas>(text, Options) ?? new TrackedDatas();
            record.lastDateConnection ??= new SerializableDateTime();
            record.li_StratProgression ??= new List<StratProgression>();
            record.playerDatas ??= new PlayerDatas();
            record.Repair();
            return record;
        }
        catch (JsonException e)
        {
            Log.Error("[ERROR] Studio.TrackedDatas could not be read, starting afresh: " + e.Message);
            return new TrackedDatas();
        }
    }

    /// <summary>
    /// Numbers no play could have written (a play time read as infinity could never be written
    /// again, and every later settings write would fail) read as 0, with one line naming them.
    /// </summary>
    void Repair()
    {
        List<string>? repaired = null;
        timePlayed = Seconds(timePlayed, nameof(timePlayed), ref repaired);
        timeSessionPlayed = Seconds(timeSessionPlayed, nameof(timeSessionPlayed), ref repaired);
        playerDatas.lastTimeOfDeath = Seconds(playerDatas.lastTimeOfDeath, nameof(PlayerDatas.lastTimeOfDeath), ref repaired);
        if (totalDailySession < 0) { (repaired ??= new()).Add(nameof(totalDailySession) + " " + totalDailySession); totalDailySession = 0; }
        if (playerDatas.nbrOfDeaths < 0) { (repaired ??= new()).Add(nameof(PlayerDatas.nbrOfDeaths) + " " + playerDatas.nbrOfDeaths); playerDatas.nbrOfDeaths = 0; }
        if (repaired != null)
            Log.Error("[ERROR] Studio.TrackedDatas holds numbers out of range (" + string.Join(", ", repaired) + "); read as 0");
    }

    static float Seconds(float value, string name, ref List<string>? repaired)
    {
        if (float.IsFinite(value) && value >= 0) return value;
        (repaired ??= new()).Add(name + " " + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>Marks the record changed in the store; its JSON is written when the store is read or saved, not every second.</summary>
    public void Save() => KeyValueStore.SetStringLater(playerPrefKey, _json ??= ToJson);

    Func<string>? _json;

    string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>Counts one more completion of the level; the new count.</summary>
    public int StratCompleted(int stratLevel)
    {
        foreach (var entry in li_StratProgression)
        {
            if (entry.stratLvl != stratLevel) continue;
            entry.totalTimesCompleted++;
            return entry.totalTimesCompleted;
        }
        li_StratProgression.Add(new StratProgression { stratLvl = stratLevel, totalTimesCompleted = 1 });
        return 1;
    }
}
