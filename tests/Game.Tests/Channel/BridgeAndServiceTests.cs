/*
 * Checks the layer between the game and the native Android side, and the service managers built on
 * it. Calls go from a manager through its interface object to AndroidBridge, which passes them to
 * the native side installed by ChannelWorld; there they are recorded and answered from a table
 * keyed by method name. Answers come back as messages sent to a manager's object by name. Each
 * test creates its ChannelWorld first, because the bridge and the managers are reached through
 * static Instance properties.
 */
using Engine;
using Qn;
using Qn.Extend;
using Xunit;
using Log = Engine.Log;

namespace Game.Tests.Channel;

public class BridgeAndServiceTests
{
    /// <summary>
    /// Counts log entries whose message contains the fragment; used to tell whether a manager was
    /// created or adopted.
    /// </summary>
    static int Count(string fragment) => Log.Entries.Count(e => e.Message.Contains(fragment));

    /// <summary>
    /// With the first class present, one lookup is enough. With only the fallback there are two
    /// lookups and one warning. With neither there are two warnings, and the class stays null.
    /// </summary>
    [Theory]
    [InlineData(true, true, AndroidBridge.BridgeClassName, 1, 0)]
    [InlineData(false, true, AndroidBridge.FallbackClassName, 2, 1)]
    [InlineData(false, false, null, 2, 2)]
    public void Bridge_looks_its_classes_up_in_order_and_routes_every_call_to_the_one_found(
        bool bridge, bool fallback, string? expected, int lookups, int warnings)
    {
        using var w = new ChannelWorld();
        // Empties the class list so that each row alone decides which classes can be found.
        w.Native.Classes.Clear();
        if (bridge) w.Native.Classes.Add(AndroidBridge.BridgeClassName);
        if (fallback) w.Native.Classes.Add(AndroidBridge.FallbackClassName);
        w.Native.Results["getName"] = _ => "answer";

        AndroidBridge.Instance.CallFun("ping", new object?[] { "a", 2, 3L, true, null });
        var text = AndroidBridge.Instance.CallFun<string>("getName", Array.Empty<object?>());

        Assert.Equal(expected, AndroidBridge.Instance.androidBridgeClass);
        Assert.Equal(lookups, w.Native.Lookups.Count);
        Assert.Equal(AndroidBridge.BridgeClassName, w.Native.Lookups[0]);
        Assert.Equal(warnings, Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("AndroidBridge:OnsingletonInit can't find")));
        Assert.Equal("answer", text);
        // With a class found, calls are static calls on it. With none they are still sent, but as
        // non-static calls with no class name.
        Assert.All(w.Native.Calls, c => Assert.Equal(expected != null, c.Static));
        Assert.All(w.Native.Calls, c => Assert.Equal(expected, c.ClassName));
        // Mixed argument types and a null must arrive unchanged and in order.
        Assert.Equal(new object?[] { "a", 2, 3L, true, null }, w.Native.Calls[0].Args);
    }

    [Fact]
    public void Activity_calls_always_go_to_the_activity_and_a_wrong_result_type_answers_the_default()
    {
        using var w = new ChannelWorld();
        // A string where the caller asks for an int: the result is 0 and no exception.
        w.Native.Results["count"] = _ => "not a number";
        AndroidBridge.Instance.CallActivityFun("show");
        Assert.Equal(0, AndroidBridge.Instance.CallActivityFun<int>("count", Array.Empty<object?>()));
        Assert.All(w.Native.Calls, c => Assert.False(c.Static));
    }

    [Fact]
    public void Without_an_activity_the_bridge_is_not_kept_and_the_next_access_tries_again()
    {
        using var w = new ChannelWorld();
        w.Native.HasActivity = false;
        // The failed access both throws and logs. The instance must not be stored at this point,
        // or the second access could not succeed once an activity exists.
        var ex = Assert.Throws<InvalidOperationException>(() => AndroidBridge.Instance);
        Assert.Equal("AndroidManger curActivity is null !", ex.Message);
        Assert.True(Log.Contains("AndroidManger curActivity is null !", LogLevel.Error));

        w.Native.HasActivity = true;
        Assert.NotNull(AndroidBridge.Instance);
    }

    [Fact]
    public void A_call_the_native_side_does_not_know_is_logged_and_answers_the_default()
    {
        using var w = new ChannelWorld();
        // The native side treats this method as unknown; the bridge logs the failure and gives
        // back false, so the caller sees no exception.
        w.Native.Missing.Add("isAdTypeExist");
        Assert.False(ADManager.Instance!.IsAdTypeExist("banner"));
        Assert.True(Log.Contains("AndroidBridge: call 'isAdTypeExist' failed", LogLevel.Error));
    }

    [Fact]
    public void A_service_manager_is_created_once_on_its_named_object_and_kept_across_scenes()
    {
        using var w = new ChannelWorld();
        var first = CoreManager.Instance!;
        var second = CoreManager.Instance;

        Assert.Same(first, second);
        // The creation message appears once, which shows that the second access built nothing.
        Assert.Equal(1, Count("Instance Name: CoreManager"));
        Assert.Equal("CoreManager", first.GameObject.Name);
        Assert.Equal("Core", first.mTag);
        Assert.IsType<CoreAndroid>(first.mInterface);
        // The manager has been moved to the scene that survives scene loads.
        Assert.Equal("DontDestroyOnLoad", first.GameObject.Scene!.Name);
    }

    [Fact]
    public void An_existing_object_of_the_managers_name_receives_the_component()
    {
        using var w = new ChannelWorld();
        // The getter looks for an object of the manager's name before making one, so the component
        // lands on this object.
        var go = new GameObject("ADManager");
        Assert.Same(go, ADManager.Instance!.GameObject);
    }

    [Fact]
    public void A_manager_placed_in_a_scene_is_adopted_with_its_interface_ready()
    {
        using var w = new ChannelWorld();
        // The object has a different name, so it can only be found through its component. Its
        // interface must be ready although the getter did not create it.
        var placed = new GameObject("Placed").AddComponent<ADManager>();
        // Overrides the world's default answer of true, so a false result shows that the native
        // side was really asked.
        w.Native.Results["isAdReady"] = _ => false;

        Assert.Same(placed, ADManager.Instance);
        Assert.IsType<ADAndroid>(placed.mInterface);
        Assert.False(placed.IsAdReady("mission_qzvm"));
        Assert.Equal(1, w.Native.CountOf("isAdReady"));
        // No creation message: the placed manager was adopted.
        Assert.Equal(0, Count("Instance Name: ADManager"));
    }

    [Fact]
    public void Two_managers_of_one_type_log_the_error_and_the_first_serves()
    {
        using var w = new ChannelWorld();
        var a = new GameObject("A").AddComponent<TjManager>();
        // The duplicate is reported as an error, yet the getter still returns the first manager.
        new GameObject("B").AddComponent<TjManager>();
        Assert.Same(a, TjManager.Instance);
        Assert.True(Log.Contains("More than 1!", LogLevel.Error));
    }

    [Fact]
    public void A_destroyed_manager_answers_none_for_the_rest_of_the_run()
    {
        using var w = new ChannelWorld();
        GameObject.Destroy(ToolManager.Instance!.GameObject);
        // Destroy takes effect with the frame, so one step is needed before the getter is read.
        w.Host.Step();
        // The getter returns null after destruction and does not build a replacement.
        Assert.Null(ToolManager.Instance);
        Assert.True(Log.Contains("OnDestroy~~~~~~~"));
    }

    /// <summary>
    /// Being a method of the manager is not enough: OpenAd and InitGameConfig exist and are still
    /// dropped. A new callback has to be put on the manager's list to be reached.
    /// </summary>
    [Theory]
    [InlineData("ADManager", "VideoCallBack", true)]
    [InlineData("ADManager", "AdClicked", true)]
    [InlineData("ADManager", "OnDestroy", false)]
    [InlineData("ADManager", "OpenAd", false)]
    [InlineData("CoreManager", "GetGameConfigCallBack", true)]
    [InlineData("CoreManager", "ApkUpdateCallBack", true)]
    [InlineData("CoreManager", "InitGameConfig", false)]
    public void Only_the_handlers_listed_for_a_manager_are_run(string target, string handler, bool accepted)
    {
        using var w = new ChannelWorld();
        // Messages find their target by object name, so both managers are created before one is
        // sent.
        Assert.NotNull(ADManager.Instance);
        Assert.NotNull(CoreManager.Instance);
        Assert.Equal(accepted, EngineHost.SendMessage(target, handler, ""));
        Assert.Equal(!accepted, Log.Contains("unknown handler '" + handler + "' dropped", LogLevel.Warning));
    }

    [Fact]
    public void A_map_argument_is_filled_entry_by_entry_and_a_missing_map_stays_missing()
    {
        var source = new Dictionary<string, string> { ["ad_pos"] = "mission_qzvm", ["k"] = "v" };
        var map = CoreAndroid.DicToMap(source);
        // Entries keep the order in which the source lists them.
        Assert.Equal(new[] { ("ad_pos", "mission_qzvm"), ("k", "v") }, map!.Select(e => (e.Key, e.Value)));
        // A copy: what the caller changes afterwards is not what was sent.
        source["k"] = "changed";
        Assert.Equal("v", map["k"]);
        // A null dictionary gives null, not an empty map.
        Assert.Null(CoreAndroid.DicToMap(null));
    }
}
