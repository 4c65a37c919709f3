using Engine;

namespace Qn;

/// <summary>
/// The one object that calls the native side. It looks up the channel's bridge class (then the
/// fallback class) once; every later call goes to the class found, or to the current activity
/// when neither exists.
/// </summary>
public sealed class AndroidBridge : Extend.Singleton<AndroidBridge>
{
    static AndroidBridge() => ProcessState.Join(typeof(AndroidBridge), () => _native = new DesktopNativeSide());

    public const string BridgeClassName = "com.corvane.game.AndroidBridge";
    public const string FallbackClassName = "androidx.appcompat.app.nat.qx.AB";
    const string NoActivityError = "AndroidManger curActivity is null !";

    static INativeSide? _native;

    /// <summary>
    /// The native layer calls go to; the desktop's own unless one is installed. Installing one
    /// forgets the current bridge, so the next call looks the classes up again.
    /// </summary>
    public static INativeSide Native
    {
        get => _native ??= new DesktopNativeSide();
        set
        {
            _native = value;
            mInstance?.Dispose();
        }
    }

    /// <summary>The current activity (the native side itself), or null.</summary>
    public INativeSide? curActivity;
    /// <summary>The name of the bridge class found, or null when neither exists.</summary>
    public string? androidBridgeClass;

    public override void OnSingletonInit()
    {
        var native = Native;
        if (native.HasClass(BridgeClassName)) androidBridgeClass = BridgeClassName;
        else Log.Warning("AndroidBridge:OnsingletonInit can't find '" + BridgeClassName + "'");
        if (androidBridgeClass == null)
        {
            if (native.HasClass(FallbackClassName)) androidBridgeClass = FallbackClassName;
            else Log.Warning("AndroidBridge:OnsingletonInit can't find '" + FallbackClassName + "'");
        }
        curActivity = native.HasActivity ? native : null;
        if (curActivity == null)
        {
            Log.Error(NoActivityError);
            throw new InvalidOperationException(NoActivityError);
        }
    }

    public void CallFun(string funName) => Route(funName, Array.Empty<object?>());
    public void CallFun(string funName, object?[] args) => Route(funName, args);
    public T CallFun<T>(string funName, object?[] args) => As<T>(Route(funName, args));
    public T CallFun<T>(string funName) => As<T>(Route(funName, Array.Empty<object?>()));

    public void CallActivityFun(string funName) => Activity(funName, Array.Empty<object?>());
    public void CallActivityFun(string funName, object?[] args) => Activity(funName, args);
    public T CallActivityFun<T>(string funName, object?[] args) => As<T>(Activity(funName, args));

    object? Route(string funName, object?[] args)
    {
        if (androidBridgeClass != null) return Guard(funName, () => Native.CallStatic(androidBridgeClass, funName, args));
        return Activity(funName, args);
    }

    object? Activity(string funName, object?[] args)
    {
        var activity = curActivity;
        if (activity == null) return null;
        return Guard(funName, () => activity.CallActivity(funName, args));
    }

    // A call the native side does not know must not stop the game: it answers the default.
    static object? Guard(string funName, Func<object?> call)
    {
        try { return call(); }
        catch (Exception ex)
        {
            Log.Error("AndroidBridge: call '" + funName + "' failed: " + ex.Message);
            return null;
        }
    }

    static T As<T>(object? value) => value is T t ? t : default!;
}
