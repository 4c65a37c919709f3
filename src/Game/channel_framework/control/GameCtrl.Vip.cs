using System.Globalization;
using Engine;

namespace Zr;

/// <summary>
/// Least form of the game control's watch-to-unlock counters, clock and VIP day (completed
/// elsewhere): the counters and the stamp live in the key-value store, the clock is the device's.
/// </summary>
public sealed partial class GameCtrl
{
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

    const string VipDayKey = "vipPackDataStr";
    static readonly int[] VideosNeeded = { 2, 1, 3, 5, 3, 3, 3, 2, 3 };
    static readonly string[] GiftLabels = { "starter", "gems1", "gems2", "gems3", "drop", "speed", "choice", "worldPack", "vipPack" };

    static int Needed(GiftType type) => (int)type >= 0 && (int)type < VideosNeeded.Length ? VideosNeeded[(int)type] : 1;

    public static void SetWatchTimeByType(GiftType type, int addNum)
    {
        int count = KeyValueStore.GetInt(type.ToString(), 0) + addNum;
        KeyValueStore.SetInt(type.ToString(), count);
        if ((int)type >= 0 && (int)type < GiftLabels.Length)
            MyGameTj.self_shop(GiftLabels[(int)type], count.ToString(CultureInfo.InvariantCulture));
    }

    public static bool IsWatchedFullByType(GiftType type) => KeyValueStore.GetInt(type.ToString(), 0) >= Needed(type);

    public static void ReSetWatchTimeByType(GiftType type) => KeyValueStore.SetInt(type.ToString(), 0);

    public static string FormatWatchedByType(GiftType type)
        => string.Format(CultureInfo.InvariantCulture, "领取({0}/{1})", KeyValueStore.GetInt(type.ToString(), 0), Needed(type));

    /// <summary>The device's local clock (the server correction is completed elsewhere).</summary>
    public static DateTime GetTimeNow() => WallClock.Now;

    public static int ConvertDateTimeToUtc_10(DateTime time)
        => (int)new DateTimeOffset(time.Kind == DateTimeKind.Utc ? time : DateTime.SpecifyKind(time, DateTimeKind.Local)).ToUnixTimeSeconds();

    /// <summary>The VIP stamp in Unix seconds; -1 when none was stored.</summary>
    public static int VipDay
    {
        get => KeyValueStore.HasKey(VipDayKey) ? KeyValueStore.GetInt(VipDayKey, -1) : -1;
        set => KeyValueStore.SetInt(VipDayKey, value);
    }

    /// <summary>VIP holds from its stamp to the end of that local day.</summary>
    public static bool VipIng()
    {
        int stamp = VipDay;
        if (stamp <= 0) return false;
        var now = GetTimeNow();
        if (ConvertDateTimeToUtc_10(now) < stamp) return false;
        var stampLocal = DateTimeOffset.FromUnixTimeSeconds(stamp).LocalDateTime;
        return stampLocal.Date == now.Date;
    }

    /// <summary>Hours, minutes and seconds left until the next local midnight, two digits each.</summary>
    public static string ToTommorwStr()
    {
        var now = GetTimeNow();
        var left = now.Date.AddDays(1) - now;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}",
            ((int)left.TotalHours).ToString("00", CultureInfo.InvariantCulture),
            left.Minutes.ToString("00", CultureInfo.InvariantCulture),
            left.Seconds.ToString("00", CultureInfo.InvariantCulture));
    }
}
