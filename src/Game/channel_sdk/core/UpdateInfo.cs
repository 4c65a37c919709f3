namespace Qn;

/// <summary>The APK update information the native side reports; every field is text, "" in a new record.</summary>
public class UpdateInfo
{
    public string server = "";
    public string progressType = "";
    public string flag = "";
    public string downurl = "";
    public string domain = "";
    public string resultCode = "";
    public string notifyIcon = "";
    public string version = "";
    public string tips = "";

    /// <summary>2 or 1 as the flag says; 0 for any other text.</summary>
    public int UpdateFlag() => flag == "2" ? 2 : flag == "1" ? 1 : 0;

    public bool CanUpdate() => UpdateFlag() != 0 && !string.IsNullOrWhiteSpace(version) && !string.IsNullOrWhiteSpace(downurl);

    public string GetVersion() => UpdateFlag() != 0 ? version : "";
    public string GetDownurl() => UpdateFlag() != 0 ? downurl : "";
    public string GetServer() => server;
    public string GetProgressType() => progressType;
    public string GetDomain() => domain;
    public string GetResultCode() => resultCode;
    public string GetNotifyIcon() => notifyIcon;
    public string GetTips() => tips;

    /// <summary>The record of a JSON text; a new record for a blank or unreadable one.</summary>
    public static UpdateInfo Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return new UpdateInfo();
        var read = RecordJson.Read<UpdateInfo>(json);
        if (read == null) Engine.Log.Error("UpdateInfo: unreadable update text, none taken");
        return read ?? new UpdateInfo();
    }

    public override string ToString() => RecordJson.Write(this);
}
