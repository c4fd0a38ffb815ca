namespace Skidvale.Services.Ads;

/// <summary>How a sponsor break ended, as the local service reports it to the networks.</summary>
public enum SponsorBreakOutcome
{
    /// <summary>The countdown ran out.</summary>
    Finished,
    /// <summary>The player took the skip button.</summary>
    Skipped,
    /// <summary>Closed early (back key) or could not be shown.</summary>
    Failed,
}
