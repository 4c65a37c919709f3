namespace Qn;

/// <summary>
/// The channel's native layer as the bridge sees it: classes found by name, static calls on a
/// class and instance calls on the current activity. The phone's layer, the desktop's own and
/// the tests' scripted one all stand behind this. A call the layer does not know throws.
/// </summary>
public interface INativeSide
{
    /// <summary>Whether the native class of that name exists.</summary>
    bool HasClass(string className);

    /// <summary>Whether there is a current activity to call.</summary>
    bool HasActivity { get; }

    /// <summary>A static call of <paramref name="method"/> on the class; the method's result, or null.</summary>
    object? CallStatic(string className, string method, object?[] args);

    /// <summary>An instance call of <paramref name="method"/> on the current activity; its result, or null.</summary>
    object? CallActivity(string method, object?[] args);
}
