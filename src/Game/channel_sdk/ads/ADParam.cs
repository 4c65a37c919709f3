namespace Qn;

/// <summary>The ad-parameter record the native side answers with, as JSON keyed by these field names.</summary>
public class ADParam
{
    public string palatformName = "";
    public string msg = "";
    public string adName = "";
    public string adPos = "";
    public string adType = "";
    public string adSourceType = "";
    public int adResult = 1;
    public int code;
    public int ecpm;
    public int isPlayAgain = 1;
    public int rewardStatus;
    public string tradeId = "";
    public string sid = "";
    public string openType = "";
    public int status;
    public Error? error;

    public string GetPositionName() => adName;
    public ADResult GetResult() => ResultOf(adResult);
    public int GetEcpm() => ecpm;
    public string GetSid() => sid;
    public string GetAgentName() => palatformName;
    public string GetOpenType() => openType;
    public string GetTradeId() => tradeId;
    public bool GetIsPlayAgain() => isPlayAgain == 0;
    public ADRewardStatus GetRewardStatus() => rewardStatus is >= 1 and <= 4 ? (ADRewardStatus)rewardStatus : ADRewardStatus.NoReward;

    internal static ADResult ResultOf(int code) => code switch
    {
        0 => ADResult.Success,
        1 => ADResult.Failed,
        _ => ADResult.NotReady,
    };

    /// <summary>The record of a JSON text; null when the text is not such a record.</summary>
    public static ADParam? FromJson(string json) => RecordJson.Read<ADParam>(json);

    public override string ToString() => RecordJson.Write(this);
}
