using System.Numerics;
using Skidvale.Cars;
using Skidvale.Content.Scenes.Game;
using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Road;
using Skidvale.Run;
using Skidvale.Runtime.Scene;

namespace Skidvale.Game.Tests.Content.Scenes;

/// <summary>
/// The run events are class-wide, so an object that keeps listening after its scene is gone goes on reacting,
/// dead, to every later run. These tests play the real scenes, change scene, and look at who still listens.
/// </summary>
public sealed class SceneChangeSubscriberTests
{
    private static void AssertOnlyLiveListeners(World world, string when)
    {
        var stale = StaticEventSubscribers.Stale(world);
        Assert.True(stale.Count == 0, $"{when}, still listening:\n{StaticEventSubscribers.Describe(stale)}");
        var wired = new HashSet<(string, object?, System.Reflection.MethodInfo)>();
        foreach (var s in StaticEventSubscribers.FromGame())
            Assert.True(wired.Add((s.Event, s.Handler.Target, s.Handler.Method)), $"{when}, attached twice: {s}");
    }

    private static List<string> Wiring()
    {
        var list = StaticEventSubscribers.FromGame().ConvertAll(static s => s.Wiring);
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    [Fact]
    public void A_run_then_play_again_then_the_garage_leave_only_the_open_scenes_listeners()
    {
        var roadRandom = RoadManager.Random;
        var scene = new GameSceneTests.Driving(autoplay: true, seed: 3);
        try
        {
            RoadManager.Random = new Random(3);
            var host = scene.Host;
            var world = host.World;
            var inMenu = Wiring();
            // The check sees the scene's wiring at all: van, road, camera, display and end screens listen.
            foreach (var type in new[] { typeof(Car), typeof(CarDetector), typeof(RoadManager), typeof(CameraController), typeof(InGameUI), typeof(ResultUI), typeof(ContinueUI) })
                Assert.Contains(StaticEventSubscribers.FromGame(), s => s.TargetType == type);

            // Drifts, a level-up, a crash with the continue offer, a continue and a final crash.
            Assert.True(host.RunUntil(static () => InGameManager.IsPlaying, 5f));
            Assert.True(host.RunUntil(static () => InGameManager.RoadLevel >= 1, 60f));
            AssertOnlyLiveListeners(world, "While driving");
            InGameManager.DoGameOver();
            Assert.True(host.RunUntil(() => scene.Find<ContinueUI>().IsOfferOpen, 5f));
            InGameManager.DoGameReset();
            host.Seconds(0.5f);
            InGameManager.DoGameStart();
            host.Seconds(2f);
            InGameManager.DoGameOver();
            Assert.True(host.RunUntil(() => scene.Find<ResultUI>().IsShown, 5f));
            AssertOnlyLiveListeners(world, "On the results");

            // Play again loads the scene afresh: the same wiring as the first time, not the old scene's as well.
            SceneLoader.Load(SceneType.Game);
            host.Frame();
            AssertOnlyLiveListeners(world, "After play again");
            Assert.Equal(inMenu, Wiring());

            SceneLoader.Load(SceneType.Inventory);
            host.Seconds(1f);
            Assert.Equal(SceneType.Inventory, SceneLoader.CurrentScene);
            AssertOnlyLiveListeners(world, "In the garage");
            Assert.DoesNotContain(StaticEventSubscribers.FromGame(), s => s.TargetType == typeof(Car) || s.TargetType == typeof(RoadManager));
        }
        finally
        {
            RoadManager.Random = roadRandom;
            scene.Dispose();
        }
        StaticEventSubscribers.AssertNoneFromGame("After the game ended");
    }

    [Theory]
    [InlineData(SceneType.TutorialGame, SceneType.Inventory)]
    [InlineData(SceneType.Inventory, SceneType.Game)]
    [InlineData(SceneType.Inventory, SceneType.TutorialGame)]
    [InlineData(SceneType.Game, SceneType.TutorialGame)]
    public void Leaving_a_scene_drops_all_its_listeners(SceneType from, SceneType to)
    {
        var game = new GameFixture();
        try
        {
            var host = game.Host;
            host.Frame();
            GameSettings.ShowTutorialDriving = 1;
            SceneLoader.Load(from);
            host.Frame();
            Assert.Equal(from, SceneLoader.CurrentScene);
            // A few seconds with a tap in the middle of the screen: lessons and buttons get going.
            host.Seconds(1f);
            host.Tap(new Vector2(540, 960));
            host.Seconds(2f);
            AssertOnlyLiveListeners(host.World, $"In {from}");

            SceneLoader.Load(to);
            host.Seconds(1f);
            Assert.Equal(to, SceneLoader.CurrentScene);
            AssertOnlyLiveListeners(host.World, $"After {from} to {to}");
        }
        finally
        {
            game.Dispose();
            InGameManager.ResetStartCounter();
        }
        StaticEventSubscribers.AssertNoneFromGame("After the game ended");
    }
}
