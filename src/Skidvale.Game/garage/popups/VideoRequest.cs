using Skidvale.Runtime.Scene;
using Skidvale.Services.Ads;

namespace Skidvale.Garage;

/// <summary>
/// The rewarded video of one popup. An answer counts only for the opening that asked for it and only while its
/// owner still exists: a late answer after the popup reopened, or after the scene was left, is dropped.
/// </summary>
public sealed class VideoRequest
{
    private static readonly int[] Weights = { 100 };

    private int opening;
    private int waitingFor = -1;

    /// <summary>A video asked for by this opening has not answered yet.</summary>
    public bool IsWaiting => waitingFor == opening;

    /// <summary>The popup opened again: answers to earlier requests no longer count.</summary>
    public void NewOpening()
    {
        opening++;
        waitingFor = -1;
    }

    public void Show(Component owner, AdTimeing_Type timing, string placement, Action<AdResult> onAnswer)
    {
        var token = opening;
        waitingFor = token;
        AdsUtility.ShowAd(timing, new[] { placement }, Weights, result =>
        {
            AdsUtility.IsShowingAd = false;
            if (waitingFor == token) waitingFor = -1;
            if (token != opening || owner.IsDestroyed) return;
            onAnswer(result);
        });
    }
}
