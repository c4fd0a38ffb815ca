/*
 * Checks how the road passes from one level to the next: the stretch laid between levels, the
 * rebuild after a continue, and the two checkers that start and finish a level-up. The layout
 * tests empty the board through Cleared and call the spawn methods directly, while the checker
 * tests drive IsLevelUp and let host time run its delayed work. Level, road shape and the level-up
 * event are shared static state, so set-up comes before the call that reads it and listeners are
 * removed in a finally block.
 */
using System.Numerics;
using Skidvale.Core;
using Skidvale.Road;
using Skidvale.Run;
using Xunit;

namespace Skidvale.Game.Tests.Road;

public class RoadLevelUpTests : IDisposable
{
    private readonly RoadFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Leaves an empty board with the cursor at z = 500, so expected positions can be read as
    /// offsets from there. The sensor comes last because its place follows from the cursor and the
    /// heading.
    /// </summary>
    private RoadManager Cleared(RoadDirection heading)
    {
        var m = f.Manager;
        m.DespawnRegularRoad();
        m.DespawnLevelUpRoad();
        m.DespawnGem();
        m.Transform.Position = new Vector3(0f, 0f, 500f);
        m.currentDirection = heading;
        m.InitRaySensorPosition(heading);
        return m;
    }

    [Fact]
    public void The_level_up_stretch_of_level_four_narrows_the_road()
    {
        var m = Cleared(RoadDirection.North);
        InGameManager.RoadLevel = 4;
        m.SpawnLevelUpRoad();
        var z = m.levelUpRoadList.Select(r => r.Transform.Position.Z - 500f).ToArray();
        // Big pieces stand 4 apart and small ones 3. The step from the between piece at 36 to the
        // first small piece is half of each, 2 + 1.5, which gives 39.5.
        Assert.Equal(new[] { 4f, 8f, 12f, 16f, 20f, 24f, 28f, 32f, 36f, 39.5f, 42.5f, 45.5f, 48.5f }, z);
        var names = m.levelUpRoadList.Select(r => r.Name).ToArray();
        Assert.All(names.Take(7), n => Assert.Equal("Big_Road South_North_LevelUp", n));
        Assert.Equal("Big_Road South_North", names[7]);
        Assert.Equal("Between_Road South_North", names[8]);
        Assert.All(names.Skip(9), n => Assert.Equal("Small_Road South_North", n));
        // The narrowing stretch ends without a cap, unlike the ordinary one in the next test.
        Assert.Null(m.tailRoad);
        Assert.Equal(RoadSizeType.Small_Road, m.roadSizeType);
        // The start checker stands on the first level-up piece (500 + 4) and the end checker on
        // the seventh (500 + 28).
        Assert.Equal(new[] { 504f, 528f }, m.levelUpCheckerList.Select(c => c.Transform.Position.Z));
        Assert.All(m.levelUpCheckerList, c => Assert.Equal(0.5f, c.Transform.Position.Y, 3));
        Assert.All(m.gemList, g => Assert.InRange(g.Transform.Position.Z, 521f, 526f));
        // The first piece shows the gate; the others the boost lights.
        Assert.True(m.levelUpRoadList[0].Transform.GetChild(1).SceneObject.ActiveSelf);
        Assert.False(m.levelUpRoadList[0].Transform.GetChild(2).SceneObject.ActiveSelf);
        Assert.All(m.levelUpRoadList.Skip(1).Take(6), r => Assert.True(r.Transform.GetChild(2).SceneObject.ActiveSelf));
    }

    [Fact]
    public void An_ordinary_level_up_stretch_ends_with_its_cap_a_cell_and_a_half_ahead()
    {
        var m = Cleared(RoadDirection.East);
        InGameManager.RoadLevel = 2;
        m.SpawnLevelUpRoad();
        Assert.Equal(7, m.levelUpRoadList.Count);
        // Seven pieces of 4 end at x = 28; the cap stands 6 further on, one and a half cells.
        Assert.Equal(new Vector3(28f + 6f, 0f, 500f), m.tailRoad!.Transform.Position);
        Assert.Equal(270f, m.tailRoad.Transform.EulerAngles.Y, 1f);
    }

    /// <summary>
    /// The tunnel stands half a cell from the origin and the straights follow at whole cells: 2 and
    /// then 4 to 16 on a big road, 1.5 and then 3 to 18 on a small one.
    /// </summary>
    [Theory]
    [InlineData(2, RoadSizeType.Big_Road, 2f, new[] { 4f, 8f, 12f, 16f })]
    [InlineData(6, RoadSizeType.Small_Road, 1.5f, new[] { 3f, 6f, 9f, 12f, 15f, 18f })]
    public void A_continue_rebuilds_from_the_origin(int level, RoadSizeType size, float tunnelZ, float[] straights)
    {
        var m = f.Manager;
        InGameManager.RoadLevel = level;
        // The size is set by hand because no level-up stretch has been laid here to narrow the
        // road.
        m.roadSizeType = size;
        m.ReSetRoad();
        Assert.Equal(new Vector3(0f, 0f, tunnelZ), m.tunnel!.Transform.Position);
        Assert.Equal(straights, m.regularRoadList.Take(straights.Length).Select(r => r.Transform.Position.Z));
        Assert.All(m.regularRoadList.Take(straights.Length), r => Assert.Equal(0f, r.Transform.Position.X));
        // The count is 1 exactly when the piece straight after the straights is a corner.
        Assert.Equal(1, m.regularRoadList.Count(r => r.TurnIndex > 0 && r == m.regularRoadList[straights.Length]));
        Assert.Equal(7, m.levelUpRoadList.Count(r => r.Name.EndsWith("_LevelUp")));
    }

    [Fact]
    public void Crossing_the_checkers_raises_the_level_replaces_the_stretch_and_changes_the_theme()
    {
        var m = f.Manager;
        f.Host.Frame();
        Assert.Equal("Road1_Morning", m.colorTypeKey);
        var oldFirst = m.regularRoadList[0];

        var began = new List<bool>();
        // Kept in a variable so that the finally block can take the same delegate off the static
        // event.
        RoadManager.RoadLevelUp listener = b => began.Add(b);
        RoadManager.OnRoadLevelUp += listener;
        try
        {
            m.IsLevelUp(true);
            // The repeated call must be ignored: the level rises once and the listener hears one
            // start.
            m.IsLevelUp(true);
            Assert.Equal(1, InGameManager.RoadLevel);
            Assert.Equal(new[] { true }, began);
            f.Host.Seconds(0.6f);
            Assert.DoesNotContain(oldFirst, m.regularRoadList);
            Assert.Null(m.tunnel);
            // Taken before the end checker is crossed, so the test can tell when this stretch is
            // replaced.
            var oldLevelUp = m.levelUpRoadList[0];
            m.IsLevelUp(false);
            Assert.Equal("Road1_Night", m.colorTypeKey);
            Assert.Equal(RoadShape.one, GameManager.Instance.RoadShape);
            Assert.Equal(GameManager.Instance.SheetData!.GetColorSheetData("Road1_Night")!.color1.ToUpperInvariant(),
                Hex(GameManager.Instance.FindRoadMaterial("m_common_road_line_one")!.Color));
            // The theme changes at once, but the old level-up stretch stays about five seconds
            // more: still there at 4.9 s, gone at 5.1 s.
            f.Host.Seconds(4.9f);
            Assert.Contains(oldLevelUp, m.levelUpRoadList);
            f.Host.Seconds(0.2f);
            Assert.DoesNotContain(oldLevelUp, m.levelUpRoadList);
            Assert.Equal(7, m.levelUpRoadList.Count);

            // Level 1 → 2: the shape family switches and the theme takes a numbered variant.
            m.IsLevelUp(true);
            Assert.Equal(RoadShape.two, GameManager.Instance.RoadShape);
            f.Host.Seconds(0.6f);
            Assert.NotNull(m.tunnel);
            m.IsLevelUp(false);
            Assert.Matches("^Road2_Morning_[1-5]$", m.colorTypeKey);
        }
        finally
        {
            RoadManager.OnRoadLevelUp -= listener;
        }
    }

    /// <summary>
    /// Scales the 0 to 1 channels to bytes and leaves alpha out: (1, 0.5, 0) gives #FF8000. The
    /// digits are upper case, which is why the sheet's colour is upper-cased before the comparison.
    /// </summary>
    private static string Hex(Skidvale.Runtime.Maths.Color c) =>
        $"#{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}";

    [Fact]
    public void In_the_driving_tutorial_the_generator_lays_nothing_and_a_continue_is_harmless()
    {
        // Must come before Load, because the fixture's constructor set it to 1 and laid a normal
        // road.
        Skidvale.Profile.GameSettings.ShowTutorialDriving = 0;
        f.Load(3);
        var m = f.Manager;
        Assert.True(m.isTutorial);
        Assert.Empty(m.regularRoadList);
        m.ReSetRoad();
        RoadManager.RoadLevelUp listener = _ => { };
        RoadManager.OnRoadLevelUp += listener;
        try
        {
            m.IsLevelUp(true);
            // The waits of 2 s and 6 s outlast the 0.6 s and 5.1 s within which a normal run
            // replaces its stretches, so late spawning would show up here.
            f.Host.Seconds(2f);
            m.IsLevelUp(false);
            f.Host.Seconds(6f);
        }
        finally { RoadManager.OnRoadLevelUp -= listener; }
        Assert.Empty(m.regularRoadList);
        Assert.Empty(m.levelUpRoadList);
    }
}
