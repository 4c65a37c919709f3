using System.Globalization;
using System.Text.Json;
using Engine;

/// <summary>
/// Picks the render scale once when the scene starts: full scale on white-listed device models,
/// else the ratio listed for the device's region, else the remote default.
/// </summary>
public sealed class PerformanceOptimizationManager : Component
{
    /// <summary>The remote optimisation table.</summary>
    public sealed class OptimizationData
    {
        public List<string> devices_white_listed { get; set; } = new();
        public List<string> min_ios_device_generation { get; set; } = new();
        public List<string> region_code { get; set; } = new();
        public List<string> region_code_ratio { get; set; } = new();

        /// <summary>The ratio paired with the device's region; the remote default when none applies.</summary>
        public float GetCustomRegionCodeRatio()
        {
            var region = GetRegionFromLanguagePreference();
            int index = region_code?.IndexOf(region) ?? -1;
            if (index >= 0 && region_code_ratio != null && index < region_code_ratio.Count
                && float.TryParse(region_code_ratio[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var ratio))
                return ratio;
            return (float)DVR.RENDER_SCALE;
        }

        public bool IsRunningOnWhiteListedDeviceModel(string deviceModel) =>
            devices_white_listed != null && devices_white_listed.Contains(deviceModel);
    }

    /// <summary>Where the scale goes; the window's 3D pass by default.</summary>
    public Action<float> urpAsset = scale => RenderSettings.RenderScale = scale;
    public OptimizationData? optimizationData;

    protected override void Start()
    {
        optimizationData = DeserializeOptimizationData(DVR.PERFORMANCE_OPTIMIZATION);
        urpAsset(ChooseRenderScale(optimizationData));
    }

    public static float ChooseRenderScale(OptimizationData? data)
    {
        if (data == null) return (float)DVR.RENDER_SCALE;
        if (data.IsRunningOnWhiteListedDeviceModel(DeviceInfo.Model)) return 1f;
        return data.GetCustomRegionCodeRatio();
    }

    public static OptimizationData? DeserializeOptimizationData(string jsonString)
    {
        if (string.IsNullOrEmpty(jsonString)) return null;
        try
        {
            var data = JsonSerializer.Deserialize<OptimizationData>(jsonString);
            Log.Info("JSON is serializable");
            return data;
        }
        catch (JsonException e)
        {
            Log.Info("JSON is not serializable: " + e.Message);
            return null;
        }
    }

    /// <summary>The two-letter region of the device's culture.</summary>
    public static string GetRegionFromLanguagePreference() => DeviceInfo.Region;
}
