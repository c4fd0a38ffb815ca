/*
 * Plays the game with a scripted finger to check that the corners suit the van's real drift. Start
 * builds the road and the van and begins a run; Drive then steps the host frame by frame, pressing
 * when a drift point is held and releasing at a chosen angle, and reports the perfect drifts and
 * whether the run survived. One test releases slightly early and must get through several levels,
 * the other releases far off and must fall. Run state such as IsPlaying and TotalDrift is static
 * on InGameManager.
 */
using System.Numerics;
using Skidvale.Cars;
using Skidvale.Run;
using Xunit;

namespace Skidvale.Game.Tests.Road;

/// <summary>The corners against the van's real drift, driven by a player's finger held from each corner's entry.</summary>
public class CornerFeelTests
{
    /// <summary>
    /// Presses as soon as the van holds a drift point and lets go once it has turned the corner's angle (a quarter,
    /// or a half for a U-turn) less <paramref name="releaseWithin"/> degrees, plus <paramref name="lateBy"/>.
    /// </summary>
    private static int plantsSeen;

    private static (int perfects, bool alive) Drive(RoadFixture f, Car car, float releaseWithin, float lateBy, float seconds)
    {
        var host = f.Host;
        var holding = false;
        var uTurn = false;
        var startHeading = Vector3.UnitZ;
        var perfects = 0;
        // Static, so it is cleared for each run. It serves as a flag: it becomes 1 once a
        // generator beside the road has spawned something.
        plantsSeen = 0;
        // Kept in a local so that the finally block removes the same delegate; OnDriftEnd is
        // static and would otherwise keep counting in later runs.
        CarDetector.DriftEnd count = p => { if (p) perfects++; };
        CarDetector.OnDriftEnd += count;
        try
        {
            for (var t = 0f; t < seconds && InGameManager.IsPlaying; t += host.FrameTime)
            {
                var forward = Vector3.Normalize(car.Forward with { Y = 0f });
                if (!holding && car.Target != null && car.CurrentState == CarState.MoveForward)
                {
                    holding = true;
                    // Measures from the road's axis instead of the van's actual heading, so a van
                    // still a few degrees off does not shift the release angle.
                    startHeading = Snap(forward);
                    uTurn = HoldsUTurn(car);
                    car.OnDriftStart();
                }
                else if (holding)
                {
                    car.OnTouching();
                    // Rounding can push the dot product slightly above 1, for which Acos gives NaN
                    // and the release would be missed, hence the clamp.
                    var turned = MathF.Acos(Math.Clamp(Vector3.Dot(forward, startHeading), -1f, 1f)) * 180f / MathF.PI;
                    // With releaseWithin 8 the finger lifts at 82 degrees in a corner and at 172
                    // in a U-turn.
                    var goal = (uTurn ? 180f : 90f) - releaseWithin + lateBy;
                    // The second condition ends a press whose drift is over and whose point is
                    // gone; otherwise holding would stay true and no further corner could be
                    // pressed.
                    if (turned >= goal || (car.CurrentState != CarState.Drift && car.Target == null))
                    {
                        holding = false;
                        car.OnDriftEnd();
                    }
                }
                host.Frame();
                foreach (var r in f.Manager.regularRoadList)
                    foreach (var g in r.backObGeneratorArray)
                        if (g.isSpawn) plantsSeen = Math.Max(plantsSeen, 1);
            }
        }
        finally { CarDetector.OnDriftEnd -= count; }
        return (perfects, InGameManager.IsPlaying);
    }

    private static bool HoldsUTurn(Car car) =>
        car.Target?.SceneObject.GetComponentInParent<Skidvale.Road.Road>()?.roadType == Skidvale.Road.RoadType.UTurn;

    /// <summary>
    /// Gives the nearest axis, so (0.98, 0, 0.2) becomes (1, 0, 0). A tie goes to Z.
    /// </summary>
    private static Vector3 Snap(Vector3 v) =>
        MathF.Abs(v.X) > MathF.Abs(v.Z) ? new Vector3(MathF.Sign(v.X), 0f, 0f) : new Vector3(0f, 0f, MathF.Sign(v.Z));

    /// <summary>
    /// The caller owns the returned fixture and must dispose it. The van is caught from the build
    /// callback, and three frames run before the game starts.
    /// </summary>
    private static (RoadFixture f, Car car) Start(int seed)
    {
        Car? car = null;
        var f = new RoadFixture(seed, w =>
        {
            car = CarFactory.Build(w);
            CarFactory.BuildDeadZone(w);
        });
        f.Host.Frames(3);
        InGameManager.DoGameStart();
        return (f, car!);
    }

    // A release a little before the van lines up must make every corner, level-up stretches included, and the
    // clean line must count as perfect.
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void A_release_as_the_van_lines_up_makes_the_corners_through_several_levels(int seed)
    {
        var (f, car) = Start(seed);
        using (f)
        {
            var (perfects, alive) = Drive(f, car, releaseWithin: 8f, lateBy: 0f, seconds: 30f);
            Assert.True(alive, $"fell at {car.Transform.Position} after {InGameManager.TotalDrift} drifts");
            Assert.True(InGameManager.RoadLevel >= 2, $"reached only level {InGameManager.RoadLevel}");
            // More than half must be perfect: 6 of 11 passes, 5 of 10 does not.
            Assert.True(perfects * 2 > InGameManager.TotalDrift, $"{perfects} perfect of {InGameManager.TotalDrift}");
            Assert.True(plantsSeen > 0, "no tree rose beside the road");
        }
    }

    [Theory]
    [InlineData(-55f)]
    [InlineData(22.5f)]
    [InlineData(60f)]
    public void An_early_or_a_late_release_runs_off(float lateBy)
    {
        var (f, car) = Start(11);
        using (f)
        {
            // On a quarter turn these offsets release at 35, 112.5 and 150 degrees.
            var (_, alive) = Drive(f, car, releaseWithin: 0f, lateBy: lateBy, seconds: 12f);
            Assert.False(alive);
            Assert.True(InGameManager.TotalDrift <= 2);
        }
    }
}
