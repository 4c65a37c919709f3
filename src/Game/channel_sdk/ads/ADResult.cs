namespace Qn;

/// <summary>The result of a video, interstitial or message ad.</summary>
public enum ADResult
{
    NotReady = -1,
    Success = 0,
    Failed = 1,
}
