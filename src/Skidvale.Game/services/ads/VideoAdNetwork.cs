using Skidvale.Runtime;

namespace Skidvale.Services.Ads;

/// <summary>The video network adapter: serves the game's rewarded placements as sponsor breaks.</summary>
public sealed class VideoAdNetwork
{
    private RewardDelegate? callback;

    public VideoAdNetwork()
    {
        Log.Info($"\n=== video ads: local sponsor breaks, {(SponsorBreaks.Available ? "ready" : "not available")}.");
    }

    /// <summary>Shows <paramref name="placementId"/>; the held callback (replacing any earlier one) hears the end.</summary>
    public void ShowAd(string placementId, RewardDelegate? rewardCallback)
    {
        callback = rewardCallback;
        if (SponsorBreaks.IsReady(placementId))
        {
            // Flag first: with instant breaks the end arrives inside Show.
            RewardReport.SetOnScreen(true);
            SponsorBreaks.Show(placementId, OnVideoEnd);
            return;
        }
        RewardReport.NotComplete();
        Deliver(AdResult.DontReady);
    }

    private void OnVideoEnd(SponsorBreakOutcome outcome)
    {
        if (outcome == SponsorBreakOutcome.Failed)
        {
            RewardReport.NotComplete();
            Deliver(AdResult.Fail);
        }
        else
        {
            RewardReport.Complete();
            Deliver(AdResult.Finish);
        }
    }

    private void Deliver(AdResult result)
    {
        var cb = callback;
        callback = null;
        cb?.Invoke(result);
    }
}
