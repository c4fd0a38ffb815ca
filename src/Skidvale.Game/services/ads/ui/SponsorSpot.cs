using Skidvale.Runtime.Maths;

namespace Skidvale.Services.Ads.Ui;

/// <summary>
/// One of the game's own sponsor spots: a made-up sponsor, a headline and a line of text (keys of the game
/// language table, English as drawn before translation) and the colours of its picture.
/// </summary>
public sealed record SponsorSpot(
    SponsorSpotKind Kind,
    string Brand,
    string HeadlineKey,
    string Headline,
    string TaglineKey,
    string Tagline,
    Color SkyTop,
    Color SkyBottom,
    Color Accent)
{
    public static readonly SponsorSpot[] All =
    {
        new(SponsorSpotKind.BouncingVan, "BRIGHTWAY VANS",
            "Text_SponsorVanHeadline", "Vans that love the road",
            "Text_SponsorVanTagline", "Soft springs, bright paint and a smile delivered round every corner.",
            Color.FromBytes(255, 196, 120), Color.FromBytes(255, 128, 92), Color.FromBytes(255, 138, 61)),
        new(SponsorSpotKind.DriftTip, "VALE DRIFT SCHOOL",
            "Text_SponsorDriftHeadline", "Drift tip",
            "Text_SponsorDriftTagline", "Hold to swing round the corner, let go to straighten out.",
            Color.FromBytes(126, 214, 146), Color.FromBytes(70, 168, 112), Color.FromBytes(46, 160, 98)),
        new(SponsorSpotKind.MergeTip, "MERGE & CO. GARAGE",
            "Text_SponsorMergeHeadline", "Merge tip",
            "Text_SponsorMergeTagline", "Drop a van on another of the same level to build the next one.",
            Color.FromBytes(132, 170, 255), Color.FromBytes(98, 104, 230), Color.FromBytes(88, 96, 224)),
        new(SponsorSpotKind.GemSparkle, "SPARKLE GEM WORKS",
            "Text_SponsorGemHeadline", "Gem tip",
            "Text_SponsorGemTagline", "Every road level-up opens a tunnel full of gems.",
            Color.FromBytes(122, 92, 214), Color.FromBytes(58, 40, 132), Color.FromBytes(150, 84, 230)),
    };

    private static int next;

    /// <summary>The spots take turns, one per break.</summary>
    public static SponsorSpot Next()
    {
        var spot = All[next % All.Length];
        next = (next + 1) % All.Length;
        return spot;
    }
}
