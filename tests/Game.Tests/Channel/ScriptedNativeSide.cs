using Engine;
using Qn;

namespace Game.Tests.Channel;

/// <summary>
/// A native side for tests: it records every call, answers from a table the test fills, and
/// sends only the answer messages the test asks for.
/// </summary>
public sealed class ScriptedNativeSide : INativeSide
{
    public sealed record Call(bool Static, string? ClassName, string Method, object?[] Args);

    public readonly HashSet<string> Classes = new() { AndroidBridge.BridgeClassName };
    public readonly List<Call> Calls = new();
    public readonly List<string> Lookups = new();
    /// <summary>Results by method name; a method not listed answers null.</summary>
    public readonly Dictionary<string, Func<object?[], object?>> Results = new();
    /// <summary>Methods the native side does not know: calling them throws.</summary>
    public readonly HashSet<string> Missing = new();

    public bool HasActivity { get; set; } = true;

    public bool HasClass(string className)
    {
        Lookups.Add(className);
        return Classes.Contains(className);
    }

    public object? CallStatic(string className, string method, object?[] args) => Record(new Call(true, className, method, args));
    public object? CallActivity(string method, object?[] args) => Record(new Call(false, null, method, args));

    object? Record(Call call)
    {
        Calls.Add(call);
        if (Missing.Contains(call.Method)) throw new MissingMethodException(call.Method);
        return Results.TryGetValue(call.Method, out var answer) ? answer(call.Args) : null;
    }

    public int CountOf(string method) => Calls.Count(c => c.Method == method);

    public void SetReady(string placement, bool ready)
    {
        var previous = Results.TryGetValue("isAdReady", out var f) ? f : null;
        Results["isAdReady"] = args => (string?)args[0] == placement ? ready : previous?.Invoke(args) ?? true;
    }

    /// <summary>Sends an answer message the way the native side does: delivered at the next frame.</summary>
    public static void Send(string objectName, string handler, string payload) => MainThread.SendMessage(objectName, handler, payload);

    public static void SendVideoAnswer(string placement, int adResult, int isPlayAgain = 1, int ecpm = 50)
        => Send("ADManager", "VideoCallBack", new ADParam { adName = placement, adResult = adResult, isPlayAgain = isPlayAgain, ecpm = ecpm }.ToString());
}
