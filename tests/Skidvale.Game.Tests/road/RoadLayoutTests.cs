/*
 * Lays many seeded roads and checks where their pieces land. One test pairs up the cell boxes of
 * the live road through repeated level-ups; the other reads the first pieces, the level's
 * direction and the sensor. Both get their road from RoadFixture, where Load replaces the scene
 * and its generator, so a manager or list fetched before Load belongs to the old scene.
 */
using System.Numerics;
using Skidvale.Road;
using Skidvale.Run;
using Skidvale.Runtime.Physics;
using Xunit;

namespace Skidvale.Game.Tests.Road;

public class RoadLayoutTests
{
    // The road must never run into itself: every cell of every live piece is distinct, over many levels and seeds.
    [Fact]
    public void A_hundred_levels_never_put_two_pieces_in_one_cell()
    {
        using var f = new RoadFixture();
        for (var seed = 1; seed <= 20; seed++)
        {
            // The fixture's constructor has already laid the road for seed 1.
            if (seed > 1) f.Load(seed);
            for (var level = 0; level < 100; level++)
            {
                AssertNoOverlap(f, seed, level);
                f.LevelUp();
            }
        }
    }

    private static void AssertNoOverlap(RoadFixture f, int seed, int level)
    {
        var cells = new List<(Vector3 centre, float size, string piece)>();
        foreach (var road in f.LivePieces())
            foreach (var c in road.SceneObject.GetComponentsInChildren<BoxCollider>())
                if (c.SceneObject.Name == "Cell")
                    cells.Add((c.Bounds.Center, c.Bounds.Size.X + 0.1f, road.Name + " #" + road.TurnIndex));
        for (var i = 0; i < cells.Count; i++)
            for (var j = i + 1; j < cells.Count; j++)
            {
                var (a, sa, na) = cells[i];
                var (b, sb, nb) = cells[j];
                // Squares overlap when their centres are closer than half their summed sizes on
                // both axes. A box 3.9 wide counts as 4, so two of them give a reach of 3.95:
                // neighbours 4 apart pass, with 0.05 left for rounding.
                var reach = (sa + sb) * 0.5f - 0.05f;
                var overlap = MathF.Abs(a.X - b.X) < reach && MathF.Abs(a.Z - b.Z) < reach;
                Assert.False(overlap, $"seed {seed}, level {level}: {na} at {a} overlaps {nb} at {b}");
            }
    }

    [Fact]
    public void The_first_road_runs_north_and_the_first_level_turns_east_or_west()
    {
        using var f = new RoadFixture(seed: 7);
        var first = f.Manager.regularRoadList;
        Assert.Equal("Big_Road Start", first[0].Name);
        Assert.Equal(new[] { 0f, 4f, 8f }, first.Take(3).Select(r => r.Transform.Position.Z));
        Assert.All(first.Take(3), r => Assert.Equal(-1, r.TurnIndex));
        for (var seed = 1; seed <= 12; seed++)
        {
            f.Load(seed);
            Assert.Contains(f.Manager.levelDirection, new[] { RoadDirection.East, RoadDirection.West });
            // Three straight pieces come first, with TurnIndex -1, so the fourth piece is corner
            // number 1.
            Assert.Equal(1, f.Manager.regularRoadList[3].TurnIndex);
            // After every piece the sensor waits one cell beyond the cursor along the heading.
            var m = f.Manager;
            Assert.Equal(m.Transform.Position + RoadManager.DirectionVector(m.currentDirection) * m.GetTranslateDistance(), m.raySensor.Position);
        }
    }
}
