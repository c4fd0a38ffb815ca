/*
 * Checks the parts that move or change on a laid road: sinking pieces, plant slots, the ground's
 * colour and picture, and the corner board. The tests set a flag or raise a colour change, run the
 * headless host for a set time and read the transform or material. The time steps straddle the
 * expected moments, so changing a delay or speed in the game means changing them here too.
 * IsPlaying and RoadShape are shared static state, so tests set the value they depend on.
 */
using Skidvale.Road;
using Skidvale.Run;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using Xunit;

namespace Skidvale.Game.Tests.Road;

public class RoadPieceTests : IDisposable
{
    private readonly RoadFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The third value is the delay before sinking starts. Sampling 0.05 s before it shows no
    /// movement yet, and 2.05 s later the piece has sunk for 2 s, to -2.
    /// </summary>
    [Theory]
    [InlineData(RoadType.Curve, 2.25f)]
    [InlineData(RoadType.UTurn, 2.75f)]
    [InlineData(RoadType.RTurn, 3.5f)]
    public void A_marked_piece_waits_then_sinks_at_one_unit_a_second_only_while_playing(RoadType type, float wait)
    {
        var piece = f.Manager.regularRoadList[3];
        // Overwriting the type lets one known corner stand for the three kinds; it is set before
        // OnDown starts the wait.
        piece.roadType = type;
        InGameManager.IsPlaying = true;
        piece.OnDown = true;
        f.Host.Seconds(wait - 0.05f);
        Assert.Equal(0f, piece.Transform.LocalPosition.Y, 3);
        f.Host.Seconds(2.05f);
        Assert.Equal(-2f, piece.Transform.LocalPosition.Y, 1);
        InGameManager.IsPlaying = false;
        f.Host.Seconds(1f);
        // The second spent with IsPlaying off adds no depth.
        Assert.Equal(-2f, piece.Transform.LocalPosition.Y, 1);
        InGameManager.IsPlaying = true;
        f.Host.Seconds(3f);
        // Three more seconds at one unit a second would reach -5, so -4 shows that the sinking
        // ends there.
        Assert.Equal(-4f, piece.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void A_slot_fills_with_the_current_familys_plant_below_it_and_empties_on_clean_up()
    {
        var slot = f.Manager.regularRoadList[1].backObGeneratorArray[0];
        // The plant is picked when the slot spawns, so the shape has to be set first: shape two
        // gives a cactus.
        Skidvale.Core.GameManager.Instance.RoadShape = RoadShape.two;
        slot.SpawnBackgroundObject();
        Assert.True(slot.isSpawn);
        Assert.Equal(BackgroundObjectGenerator.CactusName, slot.backGroundOb!.Name);
        Assert.Same(slot.Transform, slot.backGroundOb.Transform.Parent);
        Assert.Equal(-1.4f, slot.backGroundOb.Transform.LocalPosition.Y, 3);
        // Held apart from the slot, so the plant itself can be checked after the clean-up.
        var plant = slot.backGroundOb;
        f.Manager.regularRoadList[1].DespawnBackObGenerators();
        Assert.False(slot.isSpawn);
        Assert.False(plant.ActiveSelf);
    }

    [Fact]
    public void The_ground_tweens_from_the_old_to_the_new_sky()
    {
        var ground = new SceneObject(f.World, "Ground");
        ground.AddComponent<MeshRenderer>(r => r.Material = new Material("ground", Color.White));
        var controller = ground.AddComponent<GroundController>();
        RoadManager.DoChangeBackColor("#000000", "#FFFFFF", 1f);
        f.Host.Seconds(0.5f);
        var mid = controller.groundMaterial!.Color.R;
        // The wide range accepts different easing curves but rejects a jump to either end.
        Assert.InRange(mid, 0.2f, 0.8f);
        f.Host.Seconds(0.6f);
        Assert.Equal(1f, controller.groundMaterial.Color.R, 3);
        SceneObject.DestroyImmediate(ground);
        // The change is announced through a static call that outlives the ground. The destroyed
        // controller must no longer react, so its material stays white although the new sky is
        // black.
        RoadManager.DoChangeBackColor("#000000", "#000000", 0.1f);
        Assert.Equal(1f, controller.groundMaterial.Color.R, 3);
    }

    [Fact]
    public void The_land_takes_its_family_picture_and_darkens_with_a_night_sky()
    {
        var grass = new Texture("grass", 2, 2);
        var sand = new Texture("sand", 2, 2);
        var ground = new SceneObject(f.World, "Land");
        ground.AddComponent<MeshRenderer>(r => r.Material = new Material("land", Color.White) { MainTexture = grass });
        var controller = ground.AddComponent<GroundController>(g => g.familyLooks = [grass, sand]);
        var manager = Skidvale.Core.GameManager.Instance;
        // The game manager is shared, so its shape is put back in the finally block.
        var shape = manager.RoadShape;
        try
        {
            manager.RoadShape = Skidvale.Road.RoadShape.two;
            RoadManager.DoChangeBackColor("#A6DDF0", "#1D2847", 0.2f);
            f.Host.Seconds(0.3f);
            // familyLooks follows the shape order: one takes the grass picture, two takes the
            // sand.
            Assert.Same(sand, controller.groundMaterial!.MainTexture);
            var night = controller.groundMaterial.Color;
            // The bytes 29, 40, 71 are #1D2847, the new sky. The 0.2 s tween is over after 0.3 s,
            // so an exact match is expected.
            Assert.Equal(GroundController.LandColor(Color.FromBytes(29, 40, 71), Skidvale.Road.RoadShape.two), night);
            var day = GroundController.LandColor(Color.FromBytes(166, 221, 240), Skidvale.Road.RoadShape.two);
            Assert.True(night.R + night.G + night.B < 0.6f * (day.R + day.G + day.B), $"night {night}, day {day}");
            // Sand reads warmer than grass under the same sky.
            var meadow = GroundController.LandColor(Color.FromBytes(166, 221, 240), Skidvale.Road.RoadShape.one);
            Assert.True(day.R > meadow.R && meadow.G > meadow.R);
        }
        finally
        {
            manager.RoadShape = shape;
            SceneObject.DestroyImmediate(ground);
        }
    }

    [Fact]
    public void A_corner_board_drops_when_hit_and_stands_again_when_its_piece_is_reused()
    {
        var pool = f.Pool;
        var piece = pool.Spawn("Big_Road South_East_East", null, new System.Numerics.Vector3(300f, 0f, 300f))!;
        var board = piece.GetComponentInChildren<DownObject>()!;
        InGameManager.IsPlaying = true;
        board.isDown = true;
        f.Host.Seconds(1f);
        Assert.True(board.Transform.LocalPosition.Y < -0.5f);
        pool.Despawn(piece);
        var again = pool.Spawn("Big_Road South_East_East", null, new System.Numerics.Vector3(300f, 0f, 300f))!;
        // The pool must hand back the same object; otherwise a fresh board would pass the reset
        // checks below without proving anything.
        Assert.Same(piece, again);
        Assert.False(board.isDown);
        Assert.Equal(0f, board.Transform.LocalPosition.Y, 3);
    }
}
