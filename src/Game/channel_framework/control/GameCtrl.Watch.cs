/*
 * Counts watched rewarded videos per offer and decides when an offer is unlocked, and works out
 * whether VIP still holds and how long is left of the day. Counts and the VIP stamp live in the
 * key-value store, so they are read afresh on each call. The counter methods pass their offer
 * through one range check before indexing the parallel tables. The VIP and countdown methods start
 * from GetTimeNow and compare it in Unix seconds or by local calendar date.
 */
using System.Globalization;
using Engine;

namespace Zr;

/// <summary>The watch-to-unlock counters, the VIP day and the date operations.</summary>
public sealed partial class GameCtrl
{
    /// <summary>The offers unlocked by watching rewarded videos.</summary>
    public enum GiftType
    {
        StarterPack = 0,
        GemsPack10 = 1,
        GemsPack50 = 2,
        GemsPack100 = 3,
        TokenDrop = 4,
        ClickSpeed = 5,
        PowerUpChoice = 6,
        worldPack = 7,
        vipPack = 8,
    }

    public const long CN_ONE_DAY_SECONDS = 86400;
    public const long CN_ONE_HOUR_SECONDS = 3600;
    public const long CN_ONE_MIN_SECONDS = 60;

    /// <summary>
    /// Store keys, indexed by the GiftType value like the two tables below; renaming an entry loses
    /// the count saved under it, and a new offer needs an entry in all three.
    /// </summary>
    public readonly string[] typeNameStr = { "StarterPack", "GemsPack10", "GemsPack50", "GemsPack100", "TokenDrop", "ClickSpeed", "PowerUpChoice", "worldPack", "vipPack" };
    public readonly string[] TjkeyDes = { "starter", "gems1", "gems2", "gems3", "drop", "speed", "choice", "worldPack", "vipPack" };
    public readonly int[] videoNeeds = { 2, 1, 3, 5, 3, 3, 3, 2, 3 };

    public string lingquStr = "领取({0}/{1})";
    public string vipPackData = "vipPackDataStr";

    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Guards the table lookups: an out-of-range value is logged and refused, so callers fall back
    /// to 0, false, an empty text or no write.
    /// </summary>
    bool Known(GiftType type)
    {
        if ((int)type >= 0 && (int)type < typeNameStr.Length) return true;
        Log.Error("GiftType " + (int)type + " is out of range");
        return false;
    }

    public int GetWatchTimeByType(GiftType type) => Known(type) ? KeyValueStore.GetInt(typeNameStr[(int)type]) : 0;

    /// <summary>
    /// Adds to the stored count rather than replacing it, then reports the new total: with 1
    /// stored, an addNum of 1 stores and reports 2.
    /// </summary>
    public void SetWatchTimeByType(GiftType type, int addNum)
    {
        if (!Known(type)) return;
        int count = GetWatchTimeByType(type) + addNum;
        KeyValueStore.SetInt(typeNameStr[(int)type], count);
        MyGameTj.self_shop(TjkeyDes[(int)type], count.ToString(CultureInfo.InvariantCulture));
    }

    public void ReSetWatchTimeByType(GiftType type)
    {
        if (Known(type)) KeyValueStore.SetInt(typeNameStr[(int)type], 0);
    }

    public bool IsWatchedFullByType(GiftType type) => Known(type) && GetWatchTimeByType(type) >= videoNeeds[(int)type];

    public string FormatWatchedByType(GiftType type)
        => Known(type) ? string.Format(CultureInfo.InvariantCulture, lingquStr, GetWatchTimeByType(type), videoNeeds[(int)type]) : "";

    /// <summary>Unix seconds of the moment VIP was granted; -1 when never.</summary>
    public int VipDay
    {
        get => KeyValueStore.GetInt(vipPackData, -1);
        set => KeyValueStore.SetInt(vipPackData, value);
    }

    /// <summary>VIP holds from its grant to the next local midnight, on the server-corrected clock.</summary>
    public bool VipIng()
    {
        int stamp = VipDay;
        // Covers the -1 of a missing stamp as well.
        if (stamp <= 0) return false;
        var now = GetTimeNow();
        // Read with the stamp's own rounding, so VIP holds from the very second it was granted.
        if (ConvertDateTimeToUtc_10(now) < stamp) return false;
        // Compares calendar dates, not a 24-hour span: a grant at 23:50 lasts ten minutes.
        return ToLocalDateTime(stamp).Date == now.Date;
    }

    /// <summary>The time left until the next local midnight as "hh:mm:ss".</summary>
    public string ToTommorwStr()
    {
        // At 22:58:57 on an ordinary day s is 3663, giving "01:01:03"; at midnight exactly it is
        // 86400, which the day remainder turns into "00:00:00".
        long s = GetNextDayZeroTimeStamp() - TimeStampNow;
        long hours = s % CN_ONE_DAY_SECONDS / CN_ONE_HOUR_SECONDS;
        long minutes = s % CN_ONE_HOUR_SECONDS / CN_ONE_MIN_SECONDS;
        long seconds = s % CN_ONE_MIN_SECONDS;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", hours.ToString("00", CultureInfo.InvariantCulture), minutes.ToString("00", CultureInfo.InvariantCulture), seconds.ToString("00", CultureInfo.InvariantCulture));
    }

    public long GetNextDayZeroTimeStamp() => ConvertToTimeStamp(DateTime.SpecifyKind(GetTimeNow().Date.AddDays(1), DateTimeKind.Local));

    public long TimeStampNow => ConvertToTimeStamp(GetTimeNow());

    public long ConvertToTimeStamp(DateTime d) => (long)Math.Floor((d.ToUniversalTime() - Epoch).TotalSeconds);

    /// <summary>
    /// Rounds to the nearest second where ConvertToTimeStamp floors: 10.6 gives 11 here and 10
    /// there, so the two must not be mixed in one comparison.
    /// </summary>
    public static int ConvertDateTimeToUtc_10(DateTime d)
        => (int)Math.Round((d.ToUniversalTime() - Epoch).TotalSeconds, MidpointRounding.ToEven);

    public static DateTime ToLocalDateTime(int n) => Epoch.AddSeconds(n).ToLocalTime();
}
