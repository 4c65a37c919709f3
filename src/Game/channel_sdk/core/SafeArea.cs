namespace Qn;

/// <summary>The screen's safe area in pixels: x from the left edge, y from the top edge; all 0 in a new record.</summary>
public class SafeArea
{
    public int left;
    public int top;
    public int right;
    public int bottom;

    /// <summary>The record of a JSON text; a new record for a blank or unreadable one.</summary>
    public static SafeArea Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return new SafeArea();
        var read = RecordJson.Read<SafeArea>(json);
        if (read == null) Engine.Log.Error("SafeArea: unreadable safe-area text, none taken");
        return read ?? new SafeArea();
    }

    public override string ToString() => RecordJson.Write(this);
}
