namespace Skidvale.Services.Ads;

/// <summary>How a rewarded request ended. Callers grant their reward on Finish and DontReady.</summary>
public enum AdResult
{
    /// <summary>Shown to the end, or skipped.</summary>
    Finish = 0,
    /// <summary>The network reported a failure (or the player closed it early).</summary>
    Fail = 1,
    /// <summary>No video was available.</summary>
    DontReady = 2,
}
