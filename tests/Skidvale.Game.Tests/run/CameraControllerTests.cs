/*
 * Drives the camera through a run and checks its position, aim, field of view and sky colour at
 * chosen moments. Rig builds a scene with a run controller, a bare van object and the camera, and
 * the tests raise the static events of InGameManager and RoadManager in place of real driving. The
 * usual order is Start, then level-up or game over, then a wait slightly longer than the expected
 * tween before an exact comparison. RoadManager.LevelDirection is static and steers the view, so a
 * test that changes it puts it back to North.
 */
using System.Numerics;
using Skidvale.Core;
using Skidvale.Road;
using Skidvale.Run;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Game.Tests.Run;

public sealed class CameraControllerTests
{
    /// <summary>
    /// Owns the scene of one test. The fields are filled while the RunSceneFixture constructor
    /// builds the scene, so they can be used once the rig exists. The van has no driving logic:
    /// tests move it by its transform.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public readonly RunSceneFixture Scene;
        public CameraController Controller = null!;
        public SceneObject Van = null!;

        public Rig()
        {
            // No road here to set the level's direction: one left by an earlier test's road must not turn this view.
            RoadManager.LevelDirection = RoadDirection.North;
            Scene = new RunSceneFixture(world =>
            {
                // The run controller, as in the game scene: it starts the run flags afresh, whatever an earlier test left.
                new SceneObject(world, "InGame Manager").AddComponent<InGameManager>();
                Van = new SceneObject(world, "Van");
                Van.Transform.Position = new Vector3(0f, 0.03f, 8f);
                var cam = new SceneObject(world, "Driving Camera");
                cam.AddComponent<Camera>();
                Controller = cam.AddComponent<CameraController>(c => c.target = Van.Transform);
            });
        }

        public float Fov => Controller.Camera.FieldOfView;

        public void Start()
        {
            InGameManager.DoGameStart();
            // Outlasts the opening ease, which is still under way after 1 s and finished by 3.05
            // s, so tests begin with the camera locked on its view.
            Scene.Host.Seconds(3.1f);
        }

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// Positions are sums of several float vectors, so a tiny distance is allowed in place of exact
    /// equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Run_start_eases_to_the_left_view_and_then_sits_exactly_on_it()
    {
        using var rig = new Rig();
        Assert.Equal(CameraController.MenuDistance, rig.Controller.DistanceInTarget);
        rig.Scene.Host.Seconds(1f);
        var menuPose = rig.Controller.Transform.Position;
        Assert.Equal(GameCameraState.TargetZoomOut, rig.Controller.showCameraState);

        InGameManager.DoGameStart();
        Assert.Equal(GameCameraState.FollowTarget, rig.Controller.showCameraState);
        rig.Scene.Host.Seconds(1f);
        // One second in, the ease must still be on its way; a jump straight to the left view would
        // fail here.
        Assert.NotEqual(CameraController.LeftViewPosition, rig.Controller.DistanceInTarget);
        rig.Scene.Host.Seconds(2.05f);

        Assert.Equal(CameraController.LeftViewPosition, rig.Controller.DistanceInTarget);
        Assert.Equal(rig.Controller.leftViewRot, rig.Controller.RotationInTarget);
        // Moves the van far in one step. A single frame is enough for the camera to catch up,
        // which shows that a locked follow has no lag. The van still faces along the level, so no
        // lead enters the sum.
        rig.Van.Transform.Position = new Vector3(12f, 0.03f, 40f);
        rig.Scene.Host.Frame();
        AssertNear(rig.Van.Transform.Position + CameraController.LeftViewPosition, rig.Controller.Transform.Position);
        Assert.NotEqual(menuPose, rig.Controller.Transform.Position);
        Assert.True(rig.Controller.isLeftStance);
    }

    /// <summary>
    /// Two cases swap: a left stance on a level going east becomes right, and a right stance on a
    /// level going south becomes left. The other rows keep the stance they started with.
    /// </summary>
    [Theory]
    [InlineData(true, RoadDirection.East, false)]
    [InlineData(true, RoadDirection.North, true)]
    [InlineData(true, RoadDirection.West, true)]
    [InlineData(true, RoadDirection.South, true)]
    [InlineData(false, RoadDirection.South, true)]
    [InlineData(false, RoadDirection.East, false)]
    [InlineData(false, RoadDirection.West, false)]
    public void Level_up_zooms_in_and_out_and_swaps_stance_only_east_from_left_and_south_from_right(
        bool startLeft, RoadDirection direction, bool endLeft)
    {
        using var rig = new Rig();
        rig.Start();
        if (!startLeft)
        {
            // The right stance is reached through the game's own rule, a level-up that ends
            // heading east, and 1.1 s lets its glide finish.
            RoadManager.LevelDirection = RoadDirection.East;
            RoadManager.DoRoadLevelUp(false);
            rig.Scene.Host.Seconds(1.1f);
            Assert.False(rig.Controller.isLeftStance);
        }

        RoadManager.DoRoadLevelUp(true);
        // The zoom-in takes about half a second, so 0.55 s lands on its exact end value.
        rig.Scene.Host.Seconds(0.55f);
        Assert.Equal(ConstValue.InGameViewZoomIn, rig.Fov);

        // Set before the end event, because the stance is chosen from it at that moment.
        RoadManager.LevelDirection = direction;
        RoadManager.DoRoadLevelUp(false);
        var swapped = startLeft != endLeft;
        Assert.Equal(endLeft, rig.Controller.isLeftStance);
        Assert.Equal(endLeft ? CameraController.LeftViewPosition : CameraController.RightViewPosition, rig.Controller.DistanceInTarget);
        // A swap glides with a low follow rate for about a second before locking again.
        if (swapped) Assert.InRange(rig.Controller.Damping, CameraController.DampingGlideStart, CameraController.DampingGlideStart + 1f);
        else Assert.Equal(CameraController.DampingLocked, rig.Controller.Damping);
        rig.Scene.Host.Seconds(0.5f);
        Assert.Equal(ConstValue.InGameViewZoomOut, rig.Fov);
        // Now 1.1 s after the end event, past the glide, so a swapped view must be locked again
        // too.
        rig.Scene.Host.Seconds(0.6f);
        Assert.Equal(CameraController.DampingLocked, rig.Controller.Damping);
        AssertNear(rig.Van.Transform.Position + rig.Controller.ViewOffset + rig.Controller.Lead, rig.Controller.Transform.Position);
        // The view turns with the level: its road runs up the picture, never toward the camera.
        rig.Scene.Host.Seconds(CameraController.LevelTurnTime);
        var ahead = RoadManager.DirectionVector(direction);
        // The camera looks down at the road, so the height is dropped and the rest normalised to
        // compare headings alone. A dot product above 0.9 means within about 26 degrees.
        var look = Vector3.Normalize(rig.Controller.Transform.Forward with { Y = 0f });
        Assert.True(Vector3.Dot(look, ahead) > 0.9f, $"looking {look} on a level running {direction}");
        // Once the turn is over, the view offset equals the stance offset rotated for the level's
        // direction.
        AssertNear(rig.Van.Transform.Position + Vector3.Transform(rig.Controller.DistanceInTarget, CameraController.TurnFor(direction))
            + rig.Controller.Lead, rig.Controller.Transform.Position);
        RoadManager.LevelDirection = RoadDirection.North;
    }

    /// <summary>
    /// Yaw 90 faces the van toward +X and expects the full side lead that way; -90 mirrors it, and
    /// 0 runs along the level and expects none.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 1f)]
    [InlineData(-90f, -1f)]
    // Across the narrow picture the camera leads the van, so the road ahead of it shows; along the level, no lead.
    public void A_van_crossing_the_picture_is_led_toward_where_it_goes(float yaw, float side)
    {
        using var rig = new Rig();
        RoadManager.LevelDirection = RoadDirection.North;
        rig.Start();
        rig.Van.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        // Long enough for the lead to settle within the 0.01 tolerance below.
        rig.Scene.Host.Seconds(4f);
        // Taking away the van's position and the view offset leaves the lead alone.
        var lead = rig.Controller.Transform.Position - rig.Van.Transform.Position - rig.Controller.ViewOffset;
        Assert.True(Vector3.Distance(new Vector3(side * CameraController.SideLead, 0f, 0f), lead) < 0.01f, $"lead {lead}");
    }

    [Fact]
    public void Level_up_events_outside_a_run_change_nothing()
    {
        using var rig = new Rig();
        // East would swap the left stance during a run, so an unchanged stance shows that the
        // events were ignored. Start is left out on purpose: the camera is still in its menu
        // state.
        RoadManager.LevelDirection = RoadDirection.East;
        RoadManager.DoRoadLevelUp(true);
        RoadManager.DoRoadLevelUp(false);
        rig.Scene.Host.Seconds(0.6f);
        Assert.Equal(ConstValue.InGameViewZoomOut, rig.Fov);
        Assert.True(rig.Controller.isLeftStance);
        RoadManager.LevelDirection = RoadDirection.North;
    }

    [Fact]
    public void Game_over_zooms_to_twenty_once_rest_widens_to_forty_and_a_continue_follows_at_sixty()
    {
        using var rig = new Rig();
        rig.Start();
        InGameManager.DoGameOver();
        Assert.Equal(GameCameraState.GameOver, rig.Controller.showCameraState);
        rig.Scene.Host.Seconds(0.25f);
        var midway = rig.Fov;
        // Halfway through, the zoom must have left its start value without having reached its end.
        Assert.InRange(midway, ConstValue.GameOverViewZoomIn + 1f, ConstValue.InGameViewZoomOut - 1f);
        // A second game over of the same run (the continue refused) does not restart the zoom.
        InGameManager.DoGameOver();
        Assert.True(rig.Fov <= midway);
        // In total 0.55 s after the first game over. A zoom restarted at 0.25 s would not be
        // finished yet.
        rig.Scene.Host.Seconds(0.3f);
        Assert.Equal(ConstValue.GameOverViewZoomIn, rig.Fov);

        InGameManager.DoCarBroken();
        rig.Scene.Host.Seconds(0.55f);
        Assert.Equal(ConstValue.GameOverViewZoomOut, rig.Fov);

        InGameManager.DoGameReset();
        Assert.Equal(GameCameraState.FollowTarget, rig.Controller.showCameraState);
        // Read without running a frame: the continue sets the field of view at once instead of
        // easing to it.
        Assert.Equal(ConstValue.InGameViewZoomOut, rig.Fov);
    }

    /// <summary>
    /// Three impacts in a row, each with the van moved first so that the camera has to aim afresh.
    /// The rotation must change within the call itself, and 0.15 s later the shake must have
    /// settled.
    /// </summary>
    [Fact]
    public void Every_impact_restarts_the_shake_which_ends_looking_at_the_wreck_and_the_road_it_left()
    {
        using var rig = new Rig();
        rig.Start();
        InGameManager.DoGameOver();
        // Lets the game-over zoom finish before the first impact.
        rig.Scene.Host.Seconds(0.6f);
        var cam = rig.Controller.Transform;
        for (var i = 0; i < 3; i++)
        {
            rig.Van.Transform.Position += new Vector3(0.5f, 0f, 1f);
            var aim = cam.Rotation;
            InGameManager.DoCarWreck();
            Assert.NotEqual(aim, cam.Rotation);
            rig.Scene.Host.Seconds(0.15f);
            // It looks at the crash view's focus, between the wreck and the road it left, the wreck well in view.
            var state = (CameraGameOver)CameraController.stateArr[(int)GameCameraState.GameOver];
            var toFocus = Vector3.Normalize(rig.Controller.WreckFocus(state.swing) - cam.Position);
            // A dot product of 0.9999 allows less than one degree between the aim and the focus.
            Assert.True(Vector3.Dot(cam.Forward, toFocus) > 0.9999f);
            var toVan = Vector3.Normalize(rig.Van.Transform.Position - cam.Position);
            Assert.True(Vector3.Dot(cam.Forward, toVan) > MathF.Cos(15f * MathF.PI / 180f));
        }
    }

    [Fact]
    // The close-up showed the wreck alone on empty ground: the view swings round to look over the road it left.
    public void The_crash_view_swings_round_to_look_over_the_road_at_the_wreck()
    {
        using var rig = new Rig();
        RoadManager.LevelDirection = RoadDirection.East;
        rig.Start();
        // Remembered before the van is moved, because the camera has to keep this spot as the last
        // one on the road.
        var road = rig.Van.Transform.Position;
        InGameManager.DoGameOver();
        // Puts the wreck 8 to the north of the road and 1.6 below it, after game over, so the new
        // place must not count as road.
        rig.Van.Transform.Position = road + new Vector3(0f, -1.6f, 8f);
        rig.Scene.Host.Seconds(CameraController.WreckSwingTime + 0.2f);
        // Put back once the swing is finished; no frame runs afterwards, so the view under test
        // stays as it is.
        RoadManager.LevelDirection = RoadDirection.North;
        var cam = rig.Controller.Transform;
        Assert.Equal(road, rig.Controller.LastOnRoad);
        // The wreck lies north, so a camera south of the road has the road between itself and the
        // wreck.
        Assert.True(cam.Position.Z < road.Z, $"camera at {cam.Position}, road at {road}");
        var wreck = rig.Van.Transform.Position;
        var toWreck = Vector3.Normalize(wreck - cam.Position);
        var toRoad = Vector3.Normalize(road - cam.Position);
        var halfView = MathF.Cos(rig.Fov * 0.5f * MathF.PI / 180f);
        // Both points must lie within half the field of view of the centre line, which keeps them
        // in the picture together.
        Assert.True(Vector3.Dot(cam.Forward, toWreck) > halfView && Vector3.Dot(cam.Forward, toRoad) > halfView);
    }

    /// <summary>
    /// The same event shakes the camera after a game over. In the follow state the rotation must
    /// stay exactly equal, over three frames as well.
    /// </summary>
    [Fact]
    public void An_impact_while_following_does_not_shake()
    {
        using var rig = new Rig();
        rig.Start();
        var before = rig.Controller.Transform.Rotation;
        InGameManager.DoCarWreck();
        rig.Scene.Host.Frames(3);
        Assert.Equal(before, rig.Controller.Transform.Rotation);
    }

    [Fact]
    public void The_sky_takes_each_level_colour_over_the_given_time()
    {
        using var rig = new Rig();
        // The sky follows colour changes without a started run. Half a second into the one-second
        // change red lies between the ends; at 1.1 s the colour must be exactly #FF8000, the bytes
        // 255, 128, 0.
        RoadManager.DoChangeBackColor("#000000", "#FF8000", 1f);
        rig.Scene.Host.Seconds(0.5f);
        var mid = rig.Controller.Camera.BackgroundColor;
        Assert.InRange(mid.R, 0.2f, 0.8f);
        rig.Scene.Host.Seconds(0.6f);
        Assert.Equal(Color.FromBytes(255, 128, 0), rig.Controller.Camera.BackgroundColor);
    }
}
