namespace Qn;

/// <summary>The SDK's error record, carried inside an ad answer.</summary>
public class Error
{
    public string errMsg = "";
    public string errCode = "";
    public string err_code = "";

    public string GetErrMsg() => errMsg;
    public string GetErrCode() => string.IsNullOrEmpty(err_code) ? errCode : err_code;
    public override string ToString() => RecordJson.Write(this);
}
