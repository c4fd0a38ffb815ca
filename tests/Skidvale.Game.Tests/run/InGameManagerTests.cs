/*
 * Checks the rules of a run: which kind of game over a crash raises, what survives a continue, and
 * which analytics events a start logs. Every test builds a started game with a run controller in
 * its world; the game-over tests then start the run, set its counters and crash it through static
 * calls. Counters and events are static, so they reach past a single test: handlers are detached
 * in finally blocks and the start counter is reset during set-up.
 */
using Skidvale.Core;
using Skidvale.Run;
using Skidvale.Runtime.Scene;
using Skidvale.Services.Analytics;

namespace Skidvale.Game.Tests.Run;

public class InGameManagerTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it. One frame passes first so that the
    /// start-up sequence is done before the run controller joins the world.
    /// </summary>
    private static GameFixture StartRunScene()
    {
        var game = new GameFixture();
        game.Host.Frame();
        // The start counter is class-wide: runs started by earlier tests must not make this run a milestone.
        InGameManager.ResetStartCounter();
        new SceneObject(game.Host.World, "In Game Manager").AddComponent<InGameManager>();
        return game;
    }

    /// <summary>
    /// Without a drift the crash ends the run and leaves IsContinue false. Three drifts on road
    /// level 0 also end it, yet IsContinue turns true; on level 1 the same drifts give Continue.
    /// The counters are set between start and crash because the game over is chosen from them.
    /// </summary>
    [Theory]
    [InlineData(0, 0, GameOverType.GameOver, false)]
    [InlineData(3, 0, GameOverType.GameOver, true)]
    [InlineData(3, 1, GameOverType.Continue, true)]
    public void First_game_over_type(int drifts, int roadLevel, GameOverType expected, bool continueUsed)
    {
        using var game = StartRunScene();
        var types = new List<GameOverType>();
        void Record(GameOverType t) => types.Add(t);
        InGameManager.OnGameOver += Record;
        try
        {
            InGameManager.DoGameStart();
            InGameManager.TotalDrift = drifts;
            InGameManager.RoadLevel = roadLevel;
            InGameManager.DoGameOver();
            Assert.Equal(new[] { expected }, types);
            Assert.Equal(continueUsed, InGameManager.IsContinue);
            Assert.Equal(GameStep.End, GameManager.Instance.gameStep);

            if (expected == GameOverType.Continue)
            {
                // Refusing the continue ends the run for good: a second game over of type GameOver.
                InGameManager.DoGameOver();
                Assert.Equal(GameOverType.GameOver, types[^1]);
            }
        }
        finally { InGameManager.OnGameOver -= Record; }
    }

    [Fact]
    public void After_a_continue_the_next_crash_is_final_and_counters_are_kept()
    {
        using var game = StartRunScene();
        InGameManager.DoGameStart();
        InGameManager.TotalDrift = 5;
        InGameManager.RoadLevel = 2;
        InGameManager.DoGameOver();
        InGameManager.DoGameReset();
        Assert.Equal(GameStep.Continue, GameManager.Instance.gameStep);
        Assert.True(InGameManager.IsReSetting);
        InGameManager.DoGameStart();
        Assert.False(InGameManager.IsReSetting);
        GameOverType? last = null;
        void Record(GameOverType t) => last = t;
        // Subscribed after the first crash, so the Continue raised there is not recorded; last
        // staying null would mean that the second crash raised nothing.
        InGameManager.OnGameOver += Record;
        try { InGameManager.DoGameOver(); }
        finally { InGameManager.OnGameOver -= Record; }
        Assert.Equal(GameOverType.GameOver, last);
        Assert.Equal(5, InGameManager.TotalDrift);
        Assert.Equal(2, InGameManager.RoadLevel);
    }

    [Theory]
    [InlineData(1, new[] { "session_start" })]
    [InlineData(45, new[] { "session_start", "SelectCar", "play_car_lv45" })]
    public void Start_events_by_van(int van, string[] expected)
    {
        using var game = StartRunScene();
        // The van has to be chosen before the start, which picks its events by it: van 1 adds
        // none, van 45 adds two.
        GameManager.Instance.UserInfoData.userSelectedRorurNumber = van;
        var logged = new List<string>();
        void Watch(string name, AnalyticsParameter? p) => logged.Add(name);
        AnalyticsUtility.Logged += Watch;
        try { InGameManager.DoGameStart(); }
        finally { AnalyticsUtility.Logged -= Watch; }
        // The first counted start is not a milestone, so only the session and van events appear.
        Assert.Equal(expected, logged);
    }

    [Fact]
    public void Start_milestones_are_logged_once_and_stop_after_one_hundred()
    {
        using var game = StartRunScene();
        InGameManager.ResetStartCounter();
        var milestones = new List<string>();
        // The trailing underscore keeps the plain session_start event out of the list. The 120
        // calls run past the last milestone at 100, so a repeated or later one would show up.
        void Watch(string name, AnalyticsParameter? p) { if (name.StartsWith("session_start_")) milestones.Add(name); }
        AnalyticsUtility.Logged += Watch;
        try { for (var i = 0; i < 120; i++) InGameManager.FirebaseLog_PlayRacing(); }
        finally { AnalyticsUtility.Logged -= Watch; }
        Assert.Equal(new[]
        {
            "session_start_3times", "session_start_5times", "session_start_10times", "session_start_20times",
            "session_start_30times", "session_start_50times", "session_start_100times",
        }, milestones);
    }
}
