/*
 * Plays the real game scene without a window, through the nested Driving fixture, which opens the
 * scene and puts process-wide state back when disposed. The tests tap or hold at screen points, or
 * raise the run events directly, then step frames until the state they wait for appears. They
 * follow a run from the menu through driving and drifting to a crash, and on to the results or the
 * continue offer. Handlers and random sources that a test swaps on static members are restored in
 * finally blocks, because they outlive the scene.
 */
using System.Numerics;
using Skidvale.Cars;
using Skidvale.Content.Scenes.Game;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Run;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Rendering;

namespace Skidvale.Game.Tests.Content.Scenes;

public sealed class GameSceneTests
{
    /// <summary>
    /// Screen point that lands on the menu's play button; the tests that start a run by touch tap
    /// here.
    /// </summary>
    public static readonly Vector2 PlayButton = new(540, 400);

    /// <summary>The real game scene, opened directly with the driving lesson marked done.</summary>
    public sealed class Driving : IDisposable
    {
        private readonly GameFixture game;
        /// <summary>
        /// Field initialisers run before the constructor body, so these hold the sources as they
        /// were before the fixture is created with its seed.
        /// </summary>
        private readonly Random pickRandom = RandomArray.Source, missionRandom = OneDayMission.Random;

        public Driving(bool autoplay = false, int? seed = 7)
        {
            game = new GameFixture(options: new GameOptions { Autoplay = autoplay, Seed = seed });
            DrivingSimulation.OpenGameScene(game.Host);
        }

        public HeadlessHost Host => game.Host;

        /// <summary>
        /// Inactive objects are included because the tests also read panels that are hidden. A
        /// missing component comes back as null despite the return type, and fails at the caller's
        /// first use.
        /// </summary>
        public T Find<T>() where T : Runtime.Scene.Component => Host.World.FindObjectOfType<T>(includeInactive: true)!;

        /// <summary>
        /// The game goes first, so that nothing in its world can still draw from the random sources
        /// or start a run once they have been put back.
        /// </summary>
        public void Dispose()
        {
            game.Dispose();
            // The start counter and the seeded random sources are process-wide: later tests expect them untouched.
            InGameManager.ResetStartCounter();
            RandomArray.Source = pickRandom;
            OneDayMission.Random = missionRandom;
        }
    }

    [Fact]
    public void The_scene_opens_on_the_menu_with_the_display_hidden_and_the_road_generator_in_place()
    {
        using var scene = new Driving();
        scene.Host.Frames(2);
        Assert.Equal(SceneType.Game, SceneLoader.CurrentScene);
        Assert.Equal(GameStep.Menu, GameManager.Instance.gameStep);
        Assert.False(scene.Find<InGameUI>().touchScreen.ActiveSelf);
        Assert.True(scene.Find<MenuUI>().menuGroup!.SceneObject.ActiveInHierarchy);
        Assert.NotNull(InGameManager.ObjectPooling);
        var road = scene.Host.World.Find("Road Manager")!;
        Assert.Equal("Ray Sensor", road.Transform.GetChild(0).SceneObject.Name);
        Assert.NotNull(scene.Host.World.Find("Road Group"));
        Assert.Same(Camera.Main, scene.Find<CameraController>().Camera);
    }

    [Theory]
    [InlineData(MissionType.PlayGame, 1)]
    [InlineData(MissionType.DriftCount, 0)]
    [InlineData(MissionType.MergeCount, 0)]
    public void Play_starts_one_run_and_counts_only_a_play_mission(MissionType today, int added)
    {
        using var scene = new Driving();
        var manager = GameManager.Instance;
        var profile = manager.UserInfoData;
        profile.SetData(UserDataField.MissionTypeInt, (int)today);
        // The day's mission is held both in the profile and on the manager, so both are set to
        // agree before the run starts.
        manager.MissionToday = today;
        // Progress is compared with this value rather than with zero: a play mission must gain
        // exactly 1, the drift and merge missions 0.
        var before = OneDayMission.Progress(profile);
        var starts = 0;
        void Count() => starts++;
        InGameManager.OnGameStart += Count;
        try
        {
            scene.Host.Seconds(0.7f);
            scene.Host.Tap(PlayButton);
            // The second tap lands on the same spot after the run has begun. It must not start
            // another run, so starts stays at 1 and a play mission is not counted twice.
            scene.Host.Tap(PlayButton);
            Assert.True(InGameManager.IsPlaying);
            Assert.Equal(GameStep.Driving, manager.gameStep);
            Assert.Equal(1, starts);
            Assert.Equal(before + added, OneDayMission.Progress(profile));
            // The menu group is still closing just after the tap, so its hidden state is read
            // after this wait.
            scene.Host.Seconds(0.6f);
            Assert.False(scene.Find<MenuUI>().menuGroup!.SceneObject.ActiveInHierarchy);
            Assert.True(scene.Find<InGameUI>().touchScreen.ActiveSelf);
        }
        finally { InGameManager.OnGameStart -= Count; }
    }

    [Fact]
    public void Holding_the_finger_into_a_corner_zone_drifts_the_van_and_lifting_it_straightens()
    {
        using var scene = new Driving();
        var host = scene.Host;
        var car = scene.Find<Car>();
        host.Seconds(0.5f);
        host.Tap(PlayButton);
        host.Seconds(0.6f);
        // A null Target means that the van is in no corner zone. Waiting for it makes the press
        // below land on a straight.
        Assert.True(host.RunUntil(() => car.Target == null, 10f));

        // Pressed on the straight: nothing yet; still held when the van enters the corner's zone: the drift starts.
        host.PointerDown(new Vector2(540, 1100));
        host.Frame();
        Assert.Equal(CarState.MoveForward, car.CurrentState);
        // The finger stays down while the van drives on, so the drift must come from entering the
        // zone and not from a new press.
        Assert.True(host.RunUntil(() => car.Target != null, 10f));
        host.Frame();
        Assert.Equal(CarState.Drift, car.CurrentState);
        host.PointerUp();
        host.Frame();
        Assert.NotEqual(CarState.Drift, car.CurrentState);
    }

    [Fact]
    public void The_self_playing_driver_presses_play_drifts_and_reaches_a_level_up_with_zoom_and_banner()
    {
        // Driving restores two random sources but not the road's, so this test saves and restores
        // that one itself.
        var roadRandom = Skidvale.Road.RoadManager.Random;
        using var scene = new Driving(autoplay: true, seed: 3);
        Skidvale.Road.RoadManager.Random = new Random(3);
        try
        {
            var host = scene.Host;
            // No tap is sent: with autoplay on, the driver has to start the run within 5 simulated
            // seconds.
            Assert.True(host.RunUntil(static () => InGameManager.IsPlaying, 5f));
            Assert.True(host.RunUntil(static () => InGameManager.RoadLevel >= 1, 60f));
            Assert.True(InGameManager.TotalDrift >= 1);
            // Gives the zoom time to finish, since the field of view is compared for exact
            // equality, yet is short enough that the level-up banner flag is still set.
            host.Seconds(0.55f);
            Assert.Equal(ConstValue.InGameViewZoomIn, scene.Find<CameraController>().Camera.FieldOfView);
            Assert.True(scene.Find<InGameUI>().levelUpAni!.GetBool(InGameUI.LevelUpFlag));
            Assert.Equal(InGameManager.TotalDrift.ToString(), scene.Find<InGameUI>().drift.Value);
        }
        finally { Skidvale.Road.RoadManager.Random = roadRandom; }
    }

    [Fact]
    public void A_van_left_alone_runs_off_at_the_first_corner_and_lands_on_the_dead_zone()
    {
        using var scene = new Driving();
        var host = scene.Host;
        var wrecks = 0;
        void Count() => wrecks++;
        InGameManager.OnCarWreck += Count;
        try
        {
            host.Seconds(0.5f);
            host.Tap(PlayButton);
            // Nothing touches the screen after play, so the run can end here only by the van
            // leaving the road.
            Assert.True(host.RunUntil(static () => !InGameManager.IsPlaying, 10f));
            Assert.Equal(GameStep.End, GameManager.Instance.gameStep);
            Assert.Equal(CarState.Dead, scene.Find<Car>().CurrentState);
            // The wreck keeps bouncing on the plane: more impacts follow the first.
            Assert.True(host.RunUntil(() => wrecks > 0, 5f));
        }
        finally { InGameManager.OnCarWreck -= Count; }
    }

    [Fact]
    public void A_crash_without_a_continue_opens_the_results_and_a_continue_crash_opens_the_offer()
    {
        // The blocks keep the two scenes apart: the first is disposed, and the start counter
        // reset, before the second opens.
        using (var scene = new Driving())
        {
            InGameManager.DoGameStart();
            scene.Host.Frame();
            InGameManager.DoGameOver();
            Assert.True(scene.Host.RunUntil(() => scene.Find<ResultUI>().IsShown, 5f));
            Assert.False(scene.Find<ContinueUI>().IsOfferOpen);
        }
        using (var scene = new Driving())
        {
            InGameManager.DoGameStart();
            scene.Host.Frame();
            // Three drifts and road level 1 make this crash qualify for a continue. The first
            // block sets neither and goes straight to the results.
            InGameManager.TotalDrift = 3;
            InGameManager.RoadLevel = 1;
            InGameManager.DoGameOver();
            Assert.True(scene.Host.RunUntil(() => scene.Find<ContinueUI>().IsOfferOpen, 5f));
            Assert.False(scene.Find<ResultUI>().IsShown);
        }
    }
}
