/*
 * Exercises the settings screen through taps and drags, and checks both the immediate effect and
 * what is stored. The language, music and vibration tests compare the live state with
 * SettingsStore, and the language test also restarts the game on the same folder. Link tests swap
 * the static launcher for one that records, so nothing is really opened. The last test opens the
 * achievement and leaderboard screens after reporting some drifts.
 */
using System.Diagnostics;
using Skidvale.Core;
using Skidvale.Localisation;
using Skidvale.Runtime.Audio;
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Ui;
using Skidvale.Services.Analytics;
using Skidvale.Services.Games;
using Skidvale.Services.Social;
using Skidvale.Ui.Audio;

namespace Skidvale.Game.Tests.Content.Menu;

public sealed class SettingsScreenTests : IDisposable
{
    private readonly List<ProcessStartInfo> launched = new();
    /// <summary>
    /// Kept so that Dispose can restore the shared launcher after each test.
    /// </summary>
    private readonly Func<ProcessStartInfo, bool> savedLauncher = LinkOpener.Launcher;

    public SettingsScreenTests() => LinkOpener.Launcher = info => { launched.Add(info); return true; };

    public void Dispose() => LinkOpener.Launcher = savedLauncher;

    /// <summary>
    /// Leaves the settings open on top of the driving menu, whose play label stays available to the
    /// tests.
    /// </summary>
    private static void OpenSettings(DailyMenuFixture f)
    {
        f.Open(SceneType.Game);
        f.Tap(f.Named("Text_Settings Round Button"));
        f.Host.Seconds(1f);
        Assert.True(f.Find<SettingUI>().SceneObject.ActiveSelf);
    }

    // The link buttons sit at the foot of the list: a player scrolls down to them.
    private static void OpenSettingsAtTheEnd(DailyMenuFixture f)
    {
        OpenSettings(f);
        f.Find<SettingUI>().scroll!.VerticalNormalizedPosition = 0f;
        f.Host.Frames(2);
    }

    [Fact]
    public void A_language_button_switches_at_once_and_the_choice_is_the_language_of_the_next_start()
    {
        // A folder of its own lets several fixtures share stored settings; given a folder, the
        // fixture does not own it, so it outlives each fixture's disposal.
        var dir = Path.Combine(Path.GetTempPath(), "skidvale-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // A null language leaves the choice to the stored setting. The block disposes this
            // game before the next one starts on the same folder.
            using (var f = new DailyMenuFixture(dataDir: dir, language: null))
            {
                OpenSettings(f);
                // Nothing may be stored before the tap, or the later check would not prove that
                // the button wrote it.
                Assert.False(SettingsStore.Current.HasKey(ConstValue.SettingsKeys.Language));
                f.Tap(f.Named("Korean"));
                Assert.Equal(SystemLanguage.Korean, LanguageManager.Instance.SystemLanguage);
                Assert.Equal("Korean", SettingsStore.Current.GetString(ConstValue.SettingsKeys.Language));
                Assert.Equal("플레이", f.Named("Text_Play").GetComponent<Text>()!.Value);
                Assert.Equal("설정", f.Named("Text_SettingsTitle").GetComponent<Text>()!.Value);
            }
            // The second start receives no language, so Korean can come only from the folder.
            using (var f = new DailyMenuFixture(dataDir: dir, language: null))
            {
                f.Open(SceneType.Game);
                Assert.Equal(SystemLanguage.Korean, LanguageManager.Instance.SystemLanguage);
                Assert.Equal("플레이", f.Named("Text_Play").GetComponent<Text>()!.Value);
            }
            // The command line still wins for its own run, and leaves the stored choice alone.
            using (var f = new DailyMenuFixture(dataDir: dir, language: "French"))
            {
                f.Open(SceneType.Game);
                Assert.Equal(SystemLanguage.French, LanguageManager.Instance.SystemLanguage);
                Assert.Equal("Korean", SettingsStore.Current.GetString(ConstValue.SettingsKeys.Language));
            }
        }
        finally
        {
            // Cleanup is best effort: a folder still in use must not fail the test.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void The_music_slider_at_zero_silences_the_playing_music_at_once_and_is_remembered()
    {
        using var f = new DailyMenuFixture();
        OpenSettings(f);
        var audio = AudioManager.Instance;
        var music = audio.GetAudioType(AudioType.BackgroundMusic);
        Assert.True(music.IsPlaying, $"clip {music.Clip?.Name}, bank {GameManager.Instance.FindAudioClip("ad_bgm_main")?.Name}, scene {SceneLoader.CurrentScene}");
        // Only the music is heard from here on: the van's own sounds and the effect channels are muted.
        foreach (var source in AudioSystem.Of(f.Host.World).Sources) source.Mute = source != music;
        // Two channels of 512 frames each, mixed at 48000 frames per second.
        var buffer = new float[2 * 512];
        AudioSystem.Of(f.Host.World).Mix(buffer, 512, 48000);
        // The music must be audible first, otherwise the silence checked at the end would prove
        // nothing.
        Assert.Contains(buffer, s => MathF.Abs(s) > 1e-4f);

        var slider = f.Named("Text_Music Slider");
        // The drag starts near the full end and finishes 0.3 of a width beyond the left edge, so
        // the value has to be held at zero instead of going negative.
        f.Host.PointerDown(f.Point(slider, 0.9f));
        f.Host.Frame();
        f.Host.PointerMove(f.Point(slider, -0.3f));
        f.Host.Frame();
        // Heard at once, stored when the finger lets go: no disk write per frame of the drag.
        Assert.Equal(0f, audio.Music_Volume);
        // A new store on the same folder reads what is on disk; the current one could answer from
        // memory.
        Assert.False(new SettingsStore(SettingsStore.Current.Folder).HasKey(ConstValue.SettingsKeys.Music));
        f.Host.PointerUp();
        f.Host.Frame();

        Assert.Equal(0f, audio.Music_Volume);
        // Zero volume silences the music without stopping it.
        Assert.True(music.IsPlaying);
        // The fallback of -1 tells a missing key from a stored zero.
        Assert.Equal(0f, new SettingsStore(SettingsStore.Current.Folder).GetFloat(ConstValue.SettingsKeys.Music, -1f));
        Assert.Same(Skidvale.Ui.Widgets.MenuIconArt.MusicOff, slider.GetComponent<ChangeSlider>()!.icon!.Sprite);
        // The first blocks ramp down from the old gain and let the filters ring out; then nothing is heard.
        for (var i = 0; i < 8; i++) AudioSystem.Of(f.Host.World).Mix(buffer, 512, 48000);
        // Eight blocks of 512 frames are about 85 ms of sound; the buffer holds the last of them,
        // after the ramp has passed.
        Assert.All(buffer, s => Assert.True(MathF.Abs(s) < 1e-5f, s.ToString()));
    }

    [Fact]
    public void The_vibration_switch_turns_haptics_off_and_stores_it()
    {
        using var f = new DailyMenuFixture();
        OpenSettings(f);
        f.Tap(f.Named("Text_Vibration Switch"));
        Assert.False(GameManager.Instance.AcceptVibration);
        // The choice is stored as text, so the check compares with the word False.
        Assert.Equal("False", SettingsStore.Current.GetString(ConstValue.SettingsKeys.Haptic));
    }

    [Theory]
    [InlineData("Text_Community Button", "https://www.facebook.com/skidvale.games")]
    [InlineData("Text_Terms Button", "https://skidvale.games/terms")]
    [InlineData("Text_Privacy Button", "https://skidvale.games/privacy")]
    [InlineData("Text_MoreGames Button", "https://store.skidvale.games/store/apps/dev?id=Corvantis")]
    public void Link_buttons_hand_their_link_to_the_opener_as_one_argument(string button, string link)
    {
        using var f = new DailyMenuFixture();
        OpenSettingsAtTheEnd(f);
        f.Tap(f.Named(button));
        var info = Assert.Single(launched);
        // Without the shell, the link goes to the program as a plain argument and is not parsed as
        // a command.
        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { link }, info.ArgumentList);
    }

    [Fact]
    public void A_link_setting_that_is_not_https_or_mail_is_refused_with_a_log_line()
    {
        using var f = new DailyMenuFixture();
        OpenSettingsAtTheEnd(f);
        // The link is a static setting and the log sink is shared too, so both are saved here and
        // restored in the finally block even if a tap throws.
        var saved = ConstValue.FacebookLink;
        var lines = new List<string>();
        var sink = Runtime.Log.Sink;
        Runtime.Log.Sink = lines.Add;
        try
        {
            ConstValue.FacebookLink = "file:///etc/passwd";
            f.Tap(f.Named("Text_Community Button"));
            // The second try keeps a web address but drops the encryption, so the scheme alone has
            // to be enough for refusal.
            ConstValue.FacebookLink = "http://www.facebook.com/skidvale.games";
            f.Tap(f.Named("Text_Community Button"));
        }
        finally
        {
            ConstValue.FacebookLink = saved;
            Runtime.Log.Sink = sink;
        }
        Assert.Empty(launched);
        // One line per refused tap shows that both presses reached the opener and neither was
        // dropped earlier.
        Assert.Equal(2, lines.Count(l => l.Contains("refused link")));
    }

    [Fact]
    public void The_achievement_and_leaderboard_buttons_open_their_screens()
    {
        using var f = new DailyMenuFixture();
        var events = new List<string>();
        OpenSettings(f);
        // The handler is a named local function so that it can be removed from the static event
        // afterwards.
        AnalyticsUtility.Logged += Seen;
        try
        {
            // Twelve drifts pass the goal of 5 but not the goal of 100, which gives the test both
            // a reached and a locked row.
            GoogleManager.Instance.UnlockAchievement_AccomplishDriftScore(12);
            GoogleManager.Instance.UnlockAchievement_CompleteDrifts(12);
            GoogleManager.Instance.AddLeaderboard_YouDriftMeCrazy(12);
            f.Tap(f.Named("Text_Achievements Round Button"));
            f.Host.Seconds(1f);
            var achievements = f.Find<AchievementScreen>();
            Assert.True(achievements.SceneObject.ActiveSelf);
            Assert.Equal(20, achievements.rows.Count);
            Assert.Equal("2 / 20", achievements.summary!.Value);
            var beginner = achievements.rows[0];
            Assert.Equal("Drift Beginner", beginner.name.Value);
            Assert.Equal("Drift 5 times in one run", beginner.description.Value);
            Assert.True(beginner.reachedMark.ActiveSelf);
            Assert.Equal("100 Drifts", achievements.rows[8].name.Value);
            // A locked row still shows how far the player has come.
            Assert.Equal("12 / 100", achievements.rows[8].count.Value);
            Assert.True(achievements.rows[8].lockedMark.ActiveSelf);
            achievements.OnClick_Close();
            // The closing screen gets half a second to go away before the next button is tapped.
            f.Host.Seconds(0.5f);

            f.Tap(f.Named("Text_Leaderboard Round Button"));
            f.Host.Seconds(1f);
            var board = f.Find<LeaderboardScreen>();
            Assert.True(board.SceneObject.ActiveSelf);
            // The score of 12 just added takes the first place and is marked as the player's own.
            Assert.Equal(1, board.HighlightedRank);
            Assert.Equal("12", board.rows[0].drifts.Value);
            Assert.False(board.empty!.ActiveSelf);
            Assert.Contains(AnalyticsEvent.PressLeaderboard, events);
        }
        finally { AnalyticsUtility.Logged -= Seen; }
        void Seen(string name, AnalyticsParameter? _) => events.Add(name);
    }
}
