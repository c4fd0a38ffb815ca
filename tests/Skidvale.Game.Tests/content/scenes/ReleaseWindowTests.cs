using Skidvale.Content.Scenes.Game;

namespace Skidvale.Game.Tests.Content.Scenes;

/// <summary>How forgiving the shipped road is to a person's timing, and that it drives the same at any frame rate.</summary>
public sealed class ReleaseWindowTests
{
    private static SimulationResult Drive(DriveConditions how, int seed = 3, int levelLimit = 99, float seconds = 60f) =>
        DrivingSimulation.Run(0, seed, levelLimit, seconds, conditions: how);

    [Theory]
    // Road level 0 is big (4-unit cells), level 5 small (3-unit cells, faster): the same error on every corner.
    [InlineData(0, -100, true)]
    [InlineData(0, 100, true)]
    [InlineData(0, -300, false)]
    [InlineData(0, 300, false)]
    [InlineData(5, -75, true)]
    [InlineData(5, 75, true)]
    [InlineData(5, -300, false)]
    [InlineData(5, 300, false)]
    public void A_release_this_far_off_every_corner_keeps_the_van_on_the_road_or_crashes_it_at_once(int level, int releaseMs, bool survives)
    {
        var run = Drive(new DriveConditions { Human = true, ReleaseMs = releaseMs, StartLevel = level, CornerLimit = 8 });
        var corners = run.Corners!;
        if (survives)
        {
            Assert.True(run.End == SimulationResult.CornerLimit, $"{run.End} after {corners.Survived} corners");
            Assert.Equal(0, corners.BigCrashes + corners.SmallCrashes);
        }
        else
        {
            Assert.Equal(SimulationResult.Crash, run.End);
            Assert.InRange(corners.Survived, 0, 2);
        }
    }

    [Theory]
    // A finger down a tenth of a second late (or early) on every corner: the arc still ends on the exit lane.
    [InlineData(0, 100)]
    [InlineData(5, 100)]
    [InlineData(5, -100)]
    public void A_press_this_far_off_every_corner_still_keeps_the_van_on_the_road(int level, int pressMs)
    {
        var run = Drive(new DriveConditions { Human = true, PressMs = pressMs, StartLevel = level, CornerLimit = 12 });
        Assert.True(run.End == SimulationResult.CornerLimit, $"{run.End} after {run.Corners!.Survived} corners");
    }

    [Fact]
    public void One_seeded_run_lays_the_same_road_and_ends_the_same_at_every_frame_time()
    {
        var reference = Drive(new DriveConditions(), seed: 7, levelLimit: 2, seconds: 80f);
        Assert.Equal(SimulationResult.LevelLimit, reference.End);
        foreach (var how in new[]
        {
            new DriveConditions { FrameMs = 16.667f },
            new DriveConditions { FrameMs = 1000f / 30f },
            new DriveConditions { FrameMs = 1000f / 144f },
            new DriveConditions { FrameMs = 21.5f, FrameJitterMs = 11.5f },
        })
        {
            var run = Drive(how, seed: 7, levelLimit: 2, seconds: 80f);
            Assert.Equal((reference.End, reference.Drifts, reference.Perfect, reference.RoadLevel, reference.Corners!.Road),
                (run.End, run.Drifts, run.Perfect, run.RoadLevel, run.Corners!.Road));
            // The level is reached on the same physics step; only the frame that notices it differs.
            Assert.InRange(run.SimSeconds - reference.SimSeconds, -0.04, 0.04);
        }
    }
}
