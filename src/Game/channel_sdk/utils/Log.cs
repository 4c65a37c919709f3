/*
 * Builds the SDK's log lines and hands them to the engine log at info, warning or error level. The
 * Debug forms without arguments and the two-argument Error only join prefix, tag and message; the
 * rest go through GetFormatMessageWithTAG, which adds the level name and fills placeholders.
 */
using System.Globalization;

namespace Qn.Extend;

/// <summary>The SDK's tagged logger; every line goes to the engine log with the SDK's prefix.</summary>
public static class Log
{
    public enum LogType { DEBUG = 0, INFO = 1, WARNING = 2, ERROR = 3 }

    public const string Pre = "FYSDK: ";

    /// <summary>
    /// Engine.Log is written in full because plain Log means this class here. Debug lines go out at
    /// the engine's info level.
    /// </summary>
    public static void Debug(string message) => Engine.Log.Info(Pre + message);
    public static void Debug(string tag, string message) => Engine.Log.Info(Pre + tag + " " + message);
    public static void Debug(string tag, string message, params object?[] args) => Engine.Log.Info(GetFormatMessageWithTAG(Pre + tag, LogType.DEBUG, message, args));
    public static void Info(string tag, string message) => Engine.Log.Info(GetFormatMessageWithTAG(Pre + tag, LogType.INFO, message));
    public static void Info(string tag, string message, params object?[] args) => Engine.Log.Info(GetFormatMessageWithTAG(Pre + tag, LogType.INFO, message, args));
    public static void Warning(string tag, string message) => Engine.Log.Warning(GetFormatMessageWithTAG(Pre + tag, LogType.WARNING, message));
    public static void Warning(string tag, string message, params object?[] args) => Engine.Log.Warning(GetFormatMessageWithTAG(Pre + tag, LogType.WARNING, message, args));
    public static void Error(string tag, string message) => Engine.Log.Error(Pre + tag + " " + message);
    public static void Error(string tag, string message, params object?[] args) => Engine.Log.Error(GetFormatMessageWithTAG(Pre + tag, LogType.ERROR, message, args));

    /// <summary>"TYPE/" + "FYSDK: " + tag + ": " + the message with its placeholders filled.</summary>
    public static string GetFormatMessageWithTAG(string tag, LogType logType, string? message, params object?[]? args)
    {
        // A null message becomes empty text. With null or no args the formatting step is skipped,
        // so literal braces in the message print unchanged.
        var text = message ?? "";
        if (args is { Length: > 0 })
        {
            // Braces that are not placeholders leave the message as it stands.
            try { text = string.Format(CultureInfo.InvariantCulture, text, args); }
            catch (FormatException) { }
        }
        // For example, tag "Net", LogType.WARNING, message "retry {0}" and argument 3 give
        // "WARNING/FYSDK: Net: retry 3".
        return logType + "/" + Pre + tag + ": " + text;
    }
}
