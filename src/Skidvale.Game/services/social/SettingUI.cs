/*
 * Turns button presses on the settings screen into a click sound followed by one action. Link
 * buttons share one helper that hands the address to LinkOpener, achievements and leaderboard go
 * to GoogleManager, and rate and quit show screens wired in through fields. With such a field
 * null, the press only clicks.
 */
using Skidvale.Core;
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Services.Analytics;
using Skidvale.Services.Games;
using Skidvale.Ui.Audio;

namespace Skidvale.Services.Social;

/// <summary>The link and service buttons of the settings screen.</summary>
public sealed class SettingUI : Component
{
    public const string ClickClip = "ad_button_basic";

    /// <summary>The rating screen the rate button opens.</summary>
    public RatingUI? ratingUI;
    /// <summary>The exit confirmation the quit button opens.</summary>
    public SceneObject? escapeUI;
    /// <summary>The screen's list; it opens at its top.</summary>
    public ScrollView? scroll;

    protected override void OnEnable()
    {
        // Runs on every enable, so a position scrolled to earlier isn't kept.
        Games.AchievementScreen.ScrollToTop(scroll);
    }

    public void OnClick_Facebook() => Open(ConstValue.GetFacebookLink());

    public void OnClick_Corvantis() => Open(ConstValue.GetCorvantisLink());

    public void OnClick_TermsOfService() => Open(ConstValue.GetTermsOfServiceLink());

    public void OnClick_PrivacyPolicy() => Open(ConstValue.GetPrivacyPolicyLink());

    public void OnClick_Achievements()
    {
        OnClick_PlayAudio(ClickClip);
        GoogleManager.Instance.ShowAchievementUI();
    }

    public void OnClick_Leaderboard()
    {
        OnClick_PlayAudio(ClickClip);
        AnalyticsUtility.FirebaseLog(AnalyticsEvent.PressLeaderboard);
        GoogleManager.Instance.ShowLeaderboardUI_NumberOfDrifts();
    }

    public void OnClick_Rate()
    {
        OnClick_PlayAudio(ClickClip);
        // Open clears the previous stars and panels before showing the screen.
        ratingUI?.Open();
    }

    public void OnClick_Quit()
    {
        OnClick_PlayAudio(ClickClip);
        // Activation is enough: the popup on that object plays its own opening.
        escapeUI?.SetActive(true);
    }

    /// <summary>
    /// Existing never creates a manager, so without one the press is silent; a new click cuts off
    /// whatever this channel was playing.
    /// </summary>
    public void OnClick_PlayAudio(string audioName) => AudioManager.Existing?.Play(AudioType.SoundEffect_Two, audioName, false);

    private void Open(string link)
    {
        OnClick_PlayAudio(ClickClip);
        LinkOpener.Open(link);
    }
}
