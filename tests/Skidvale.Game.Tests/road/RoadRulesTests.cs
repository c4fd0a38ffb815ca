/*
 * Checks how the generator picks turns, marks old pieces for falling, clears scenery and sets out
 * gems. Tests on turns start from Clean, which leaves nothing near the cursor, then put boxes
 * beside the sensor with Block and ask the manager for a direction. An answer of Default means
 * that the special turn is refused. The choices can draw on the generator's random source, so
 * rules that must hold whatever the draw are asked many times over.
 */
using System.Numerics;
using Skidvale.Road;
using Skidvale.Run;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;
using Xunit;

namespace Skidvale.Game.Tests.Road;

/// <summary>The direction rules on an empty board: the sensor is put by hand and blockers are plain road-layer boxes.</summary>
public class RoadRulesTests : IDisposable
{
    private readonly RoadFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Moves the cursor to (400, 400) on an emptied board, so that the blockers a test adds are
    /// what the sensor finds. The heading is set before the sensor is placed from it.
    /// </summary>
    private RoadManager Clean(RoadDirection heading, RoadDirection level)
    {
        var m = f.Manager;
        m.DespawnRegularRoad();
        m.DespawnLevelUpRoad();
        m.DespawnGem();
        m.Transform.Position = new Vector3(400f, 0f, 400f);
        m.currentDirection = heading;
        m.levelDirection = level;
        m.InitRaySensorPosition(heading);
        return m;
    }

    /// <summary>
    /// Occupies one big cell. At 3.9 the box stays just inside the 4 unit grid, so it does not
    /// reach into the neighbouring cells.
    /// </summary>
    private void Block(Vector3 at)
    {
        var o = new SceneObject(f.World, "Blocker") { Layer = LayerMask.Road };
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(3.9f, 0.8f, 3.9f); });
    }

    /// <summary>
    /// One blocked side pushes the shift to the other, two refuse the U-turn, and with both free
    /// the level's direction decides. Heading north means the piece is entered from the south.
    /// </summary>
    [Theory]
    [InlineData(true, false, RoadDirection.North, RoadDirection.West)]
    [InlineData(false, true, RoadDirection.North, RoadDirection.East)]
    [InlineData(true, true, RoadDirection.North, RoadDirection.Default)]
    [InlineData(false, false, RoadDirection.East, RoadDirection.East)]
    [InlineData(false, false, RoadDirection.West, RoadDirection.West)]
    public void A_U_turn_entered_from_the_south_shifts_to_the_free_side_and_toward_the_level(bool eastBlocked, bool westBlocked,
        RoadDirection level, RoadDirection expected)
    {
        var m = Clean(RoadDirection.North, level);
        var sensor = m.raySensor.Position;
        if (eastBlocked) Block(sensor + new Vector3(4f, 0f, 0f));
        if (westBlocked) Block(sensor - new Vector3(4f, 0f, 0f));
        for (var i = 0; i < 8; i++) Assert.Equal(expected, m.GetUTurnExtraDirection(RoadDirection.South));
    }

    [Fact]
    public void A_U_turn_moves_the_cursor_diagonally_and_heads_back()
    {
        var m = Clean(RoadDirection.North, RoadDirection.North);
        // With the west cell taken, the shift can go east alone, which makes the result
        // predictable.
        Block(m.raySensor.Position - new Vector3(4f, 0f, 0f));
        var start = m.Transform.Position;
        var names = m.RandomTranslate(RoadDirection.South, RoadDirection.South);
        // The list holds the entry side, the exit heading and the sideways shift. It also makes up
        // the piece name below, and its second entry becomes the new heading.
        Assert.Equal(new[] { RoadDirection.South, RoadDirection.South, RoadDirection.East }, names);
        Assert.Equal(start + new Vector3(4f, 0f, 4f), m.Transform.Position);
        m.SpawnRoad(RoadManager.PieceName(m.roadSizeType, names, ""), names[1], RoadManager.RegularListName);
        Assert.Equal(RoadDirection.South, m.currentDirection);
        Assert.Equal("Big_Road South_South_East", m.regularRoadList[^1].Name);
    }

    [Fact]
    public void No_U_turn_follows_a_right_angle_turn_and_the_backward_wish_becomes_a_curve()
    {
        var m = Clean(RoadDirection.North, RoadDirection.East);
        // Without right-angle turns in the draw, the backward wish can fall back to a plain curve
        // alone.
        m.maximumRTurnRoadCount = 0;
        m.SpawnRoad("Big_Road South_East_East", RoadDirection.East, RoadManager.RegularListName);
        m.SpawnRoad("Big_Road West_East", RoadDirection.East, RoadManager.RegularListName);
        // Refused even though a straight piece already lies between the right-angle turn and the
        // cursor.
        Assert.Equal(RoadDirection.Default, m.GetUTurnExtraDirection(RoadDirection.West));
        var names = m.RandomTranslate(RoadDirection.West, RoadDirection.West);
        // Two entries mean entry side and heading with no sideways shift, so neither a U-turn nor
        // a right-angle turn.
        Assert.Equal(2, names.Count);
        Assert.Contains(names[1], new[] { RoadDirection.North, RoadDirection.South });
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    public void Right_angle_turns_stop_at_the_stretch_limit(int limit, int expected)
    {
        var m = Clean(RoadDirection.North, RoadDirection.East);
        m.maximumRTurnRoadCount = limit;
        // This is the running count that is held against the limit, so it starts from zero.
        m.myMaximumRTurnRoadCount = 0;
        var granted = 0;
        // Two hundred requests leave ample room to use up a limit of 2 and to show any grant
        // beyond it.
        for (var i = 0; i < 200; i++)
            if (m.GetRTurnExtraDirection(RoadDirection.South, RoadDirection.East) == RoadDirection.East) granted++;
        Assert.Equal(expected, granted);
    }

    [Fact]
    public void A_right_angle_turn_needs_both_side_cells_free_and_never_goes_straight()
    {
        var m = Clean(RoadDirection.North, RoadDirection.East);
        // A limit of 1000 cannot run out in the hundred tries below, so a refusal comes from the
        // blocked cell. That cell is on the west although the turn goes east.
        m.maximumRTurnRoadCount = 1000;
        Assert.Equal(RoadDirection.Default, m.GetRTurnExtraDirection(RoadDirection.South, RoadDirection.North));
        Block(m.raySensor.Position - new Vector3(4f, 0f, 0f));
        for (var i = 0; i < 100; i++) Assert.Equal(RoadDirection.Default, m.GetRTurnExtraDirection(RoadDirection.South, RoadDirection.East));
    }

    [Fact]
    public void Falling_and_scenery_clean_up_stop_at_the_named_corner()
    {
        var m = f.Manager;
        var list = m.regularRoadList;
        var corner = list.First(r => r.TurnIndex == 2);
        m.DownRoad(2);
        var upTo = list.IndexOf(corner);
        // The named corner falls with the pieces before it, hence upTo + 1.
        Assert.All(list.Take(upTo + 1), r => Assert.True(r.OnDown));
        Assert.All(list.Skip(upTo + 1), r => Assert.False(r.OnDown));
        // No corner has this number, so the marking runs to the end of the list.
        m.DownRoad(999);
        Assert.All(list, r => Assert.True(r.OnDown));

        // Flags are set by hand so that each slot has something to clear, with or without a real
        // plant.
        foreach (var g in list.SelectMany(r => r.backObGeneratorArray)) g.isSpawn = true;
        InGameManager.TotalDrift = 5;
        m.DespawnBackgroundObject();
        var third = list.IndexOf(list.First(r => r.TurnIndex == 3));
        // After five drifts the clean-up stops at corner 3, two behind. Unlike DownRoad, it leaves
        // the named corner itself alone.
        Assert.All(list.Take(third).SelectMany(r => r.backObGeneratorArray), g => Assert.False(g.isSpawn));
        Assert.All(list.Skip(third).SelectMany(r => r.backObGeneratorArray), g => Assert.True(g.isSpawn));
    }

    /// <summary>
    /// Gem i stands at (i - count / 2) * 1.3 with whole-number division. Three gems are centred;
    /// four start at -2.6, with the extra one on the negative side. Offsets run along the positive
    /// world axis, so a west heading does not mirror the row.
    /// </summary>
    [Theory]
    [InlineData(3, RoadDirection.East, new[] { -1.3f, 0f, 1.3f })]
    [InlineData(4, RoadDirection.West, new[] { -2.6f, -1.3f, 0f, 1.3f })]
    [InlineData(3, RoadDirection.North, new[] { -1.3f, 0f, 1.3f })]
    public void Gems_stand_in_a_row_along_the_road(int count, RoadDirection heading, float[] offsets)
    {
        var m = Clean(heading, RoadDirection.North);
        var manager = Skidvale.Core.GameManager.Instance;
        manager.getGemInfoByKey[InGameManager.RoadLevel] = new Skidvale.Core.GetGemInfo(InGameManager.RoadLevel, 10, count);
        var c = m.Transform.Position;
        m.SpawnGem();
        var along = heading is RoadDirection.East or RoadDirection.West ? Vector3.UnitX : Vector3.UnitZ;
        Assert.Equal(offsets, m.gemList.Select(g => MathF.Round(Vector3.Dot(g.Transform.Position - c, along), 3)));
    }
}
