using Qn.Extend;
using Log = Engine.Log;

namespace Qn;

/// <summary>
/// The answers of the reward-account services: code "#" action "#" description, split at the
/// first two "#". A code of "0" is success. Only the code and the action are ever logged: the
/// description may hold wallet or account data.
/// </summary>
internal static class AccountAnswer
{
    /// <summary>Reads the answer; false (with a log line) when it has fewer than three parts.</summary>
    internal static bool Read(string service, string? payload, bool log, out bool result, out string action, out string desc)
    {
        var parts = ActionCallbacks<Action>.Split(payload ?? "", 3);
        result = false;
        action = desc = "";
        if (parts.Length < 3)
        {
            Log.Warning(service + " answer malformed, dropped (" + parts.Length + " parts)");
            return false;
        }
        result = parts[0] == "0";
        action = parts[1];
        desc = parts[2];
        if (log) Log.Info(service + " result = code " + parts[0] + ", action " + action);
        return true;
    }
}
