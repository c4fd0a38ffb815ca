/*
 * Follows the rating screen from the settings menu to either the store page or a feedback mail. A
 * launcher that records its input replaces the real one, so the tests can read the link without
 * starting a program. Four stars commit the rating and lead to the store, while two lead to the
 * mail prompt and leave it uncommitted. The last test builds the mail link directly and checks its
 * encoding.
 */
using System.Diagnostics;
using Skidvale.Core;
using Skidvale.Runtime.Platform;
using Skidvale.Services.Social;

namespace Skidvale.Game.Tests.Content.Menu;

public sealed class RatingScreenTests : IDisposable
{
    private readonly List<ProcessStartInfo> launched = new();
    /// <summary>
    /// The launcher is static, so the previous one is kept here and put back in Dispose for later
    /// tests.
    /// </summary>
    private readonly Func<ProcessStartInfo, bool> savedLauncher = LinkOpener.Launcher;

    /// <summary>
    /// Returning true reports the launch as successful.
    /// </summary>
    public RatingScreenTests() => LinkOpener.Launcher = info => { launched.Add(info); return true; };

    public void Dispose() => LinkOpener.Launcher = savedLauncher;

    /// <summary>
    /// Reaches the screen by tapping as a player would, with a second after each tap for the popup
    /// to appear, and returns it on its first page.
    /// </summary>
    private static RatingUI OpenRating(DailyMenuFixture f)
    {
        f.Open(SceneType.Game);
        f.Tap(f.Named("Text_Settings Round Button"));
        f.Host.Seconds(1f);
        f.Tap(f.Named("Text_RateUs Round Button"));
        f.Host.Seconds(1f);
        var rating = f.Find<RatingUI>();
        Assert.True(rating.ratingPopups[0].ActiveSelf);
        return rating;
    }

    /// <summary>
    /// One flag per page, so comparing the array also proves that the other pages are hidden.
    /// </summary>
    private static bool[] Shown(RatingUI r) => r.ratingPopups.Select(p => p.ActiveSelf).ToArray();

    [Fact]
    public void Four_stars_then_two_stay_four_lead_to_the_store_and_the_committed_rating_ignores_taps_until_closed()
    {
        using var f = new DailyMenuFixture();
        var rating = OpenRating(f);
        f.Tap(f.Named("Rating Star 4"));
        f.Tap(f.Named("Rating Star 2"));
        // A lower star tapped later does not reduce the rating.
        Assert.Equal(4, rating.LitStars);

        f.Tap(f.Named("Text_RateSubmit Rating Button"));
        Assert.True(rating.isPushButton);
        Assert.Equal(new[] { false, true, false }, Shown(rating));
        // Committed: stars and the feedback prompt do nothing.
        rating.OnClick_FillStar(5);
        rating.OnClick_OpenFeedback();
        Assert.Equal(4, rating.LitStars);
        Assert.Equal(new[] { false, true, false }, Shown(rating));

        f.Tap(f.Named("Text_RateNow Rating Button"));
        Assert.Equal(new[] { "https://store.skidvale.games/store/apps/details?id=games.skidvale.drift" }, Assert.Single(launched).ArgumentList);

        f.Tap(f.Named("Text_Later Rating Button"));
        f.Host.Seconds(0.5f);
        Assert.False(rating.SceneObject.ActiveSelf);
        Assert.False(rating.isPushButton);
        // Closing clears the commitment and the stars, so the screen can be used afresh.
        Assert.Equal(0, rating.LitStars);
    }

    [Fact]
    public void Two_stars_lead_to_the_feedback_mail_without_committing()
    {
        using var f = new DailyMenuFixture();
        var rating = OpenRating(f);
        f.Tap(f.Named("Rating Star 2"));
        f.Tap(f.Named("Text_RateSubmit Rating Button"));
        Assert.False(rating.isPushButton);
        Assert.Equal(new[] { false, false, true }, Shown(rating));
        f.Tap(f.Named("Text_SendFeedback Rating Button"));
        // The nested Single calls demand one launch with one argument, so the mail link must not
        // be split.
        var link = Assert.Single(Assert.Single(launched).ArgumentList);
        Assert.StartsWith("mailto:" + ConstValue.FeedbackMailAddress + "?subject=", link);
    }

    [Fact]
    public void The_feedback_mail_is_built_exactly_with_no_plus_and_spaces_as_percent_20()
    {
        // The version holds a plus on purpose: it must come out as %2B, because some readers take
        // a bare plus for a space.
        var body = string.Format(RatingUI.MailBody, "1.2.3+beta", "Linux 6.1", "Box (X64)", "CPU 3 GHz", "GPU", "GL 4.6", "2026-12-23-10-00-00");
        var link = RatingUI.MailLink("help@example.org", body);
        Assert.StartsWith("mailto:help@example.org?subject=%5BSkidvale%5D%20%3A%20Feedback&body=Please%20rate%20it%20here.%20%0A%0A", link);
        Assert.DoesNotContain("+", link);
        Assert.DoesNotContain(" ", link);
        Assert.Contains("AppVersion%20%20%20%20%20%20%20%3A%201.2.3%2Bbeta%20%0A%0A", link);
        // Six is the length of "&body=", so the slice begins at the encoded text.
        var query = link[(link.IndexOf("&body=", StringComparison.Ordinal) + 6)..];
        // Decoding must give back the same body, line breaks included.
        Assert.Equal(body, Uri.UnescapeDataString(query));
        Assert.True(LinkOpener.IsAllowed(link));
    }
}
