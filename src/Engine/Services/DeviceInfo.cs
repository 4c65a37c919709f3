/*
 * Holds device facts as static properties, some of which can be overwritten. ResetStatics, handed
 * to ProcessState, reads those from the system again and so drops any override. Processor count,
 * memory and region are worked out at each access.
 */
using System.Globalization;

namespace Engine;

/// <summary>Facts about the device the game runs on.</summary>
public static class DeviceInfo
{
    static DeviceInfo() => ProcessState.Join(typeof(DeviceInfo), ResetStatics);

    static void ResetStatics()
    {
        Model = "Desktop";
        OperatingSystem = Environment.OSVersion.ToString();
        UniqueIdentifier = Environment.MachineName;
        Culture = CultureInfo.CurrentCulture;
    }

    public static string Model { get; set; } = "Desktop";
    public static string OperatingSystem { get; set; } = Environment.OSVersion.ToString();
    public static string UniqueIdentifier { get; set; } = Environment.MachineName;
    public static int ProcessorCount => Environment.ProcessorCount;
    public static long MemoryMegabytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);
    public static CultureInfo Culture { get; set; } = CultureInfo.CurrentCulture;

    /// <summary>Two-letter region code, for example "CN"; empty when the culture names none.</summary>
    public static string Region
    {
        get
        {
            // A neutral culture such as "en", or the invariant one with its empty name, gives an
            // empty string; "zh-CN" gives "CN".
            try { return Culture.IsNeutralCulture || Culture.Name.Length == 0 ? "" : new RegionInfo(Culture.Name).TwoLetterISORegionName; }
            catch (ArgumentException) { return ""; }
        }
    }
}
