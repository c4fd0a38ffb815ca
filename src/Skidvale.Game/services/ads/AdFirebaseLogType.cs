namespace Skidvale.Services.Ads;

/// <summary>Stage of a request, for the per-timing analytics event.</summary>
public enum AdFirebaseLogType
{
    Req = 0,
    Finish = 1,
    Fail = 2,
    None = 3,
}
