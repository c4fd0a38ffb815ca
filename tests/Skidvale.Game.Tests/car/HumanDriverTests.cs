using System.Numerics;
using Skidvale.Cars;
using Skidvale.Game.Tests.Road;
using Skidvale.Run;
using Skidvale.Runtime.Scene;

namespace Skidvale.Game.Tests.Cars;

/// <summary>A finger with a person's timing on the shipped road: one mistimed corner must not spoil the next.</summary>
public sealed class HumanDriverTests
{
    [Theory]
    // Let go a tenth of a second early, then late: the van leaves the first corner well off its lane's centre.
    [InlineData(1, -100f)]
    [InlineData(2, 100f)]
    public void A_mistimed_corner_followed_by_a_clean_press_at_the_same_spot_still_makes_the_next_corners(int seed, float firstReleaseMs)
    {
        Car car = null!;
        HumanDriver driver = null!;
        using var road = new RoadFixture(seed, w =>
        {
            car = CarFactory.Build(w);
            CarFactory.BuildDeadZone(w);
            driver = new SceneObject(w, "Driver").AddComponent<HumanDriver>(d =>
            {
                d.car = car;
                d.ReleaseMs = firstReleaseMs;
            });
        });
        var offsets = new List<float>();
        car.DriftStarted += _ =>
        {
            // Where the press finds the van across the lane it came in on.
            var across = new Vector3(car.laneDirection.Z, 0f, -car.laneDirection.X);
            offsets.Add(MathF.Abs(Vector3.Dot(car.Rigidbody.Position - car.laneOrigin, across)));
        };
        road.Host.Frame();
        InGameManager.DoGameStart();
        road.Host.RunUntil(() => !InGameManager.IsPlaying || driver.CornersDriven >= 1, 20f);
        Assert.True(InGameManager.IsPlaying, "the mistimed corner itself crashed");
        driver.ReleaseMs = 0f;
        road.Host.RunUntil(() => !InGameManager.IsPlaying || driver.CornersDriven >= 5, 40f);

        Assert.True(InGameManager.IsPlaying, $"crashed after {driver.CornersDriven} corners");
        Assert.True(offsets.Count >= 2);
        Assert.True(offsets[1] < 0.1f, $"the next press found the van {offsets[1]:0.00} off its lane's centre");
        InGameManager.ResetStartCounter();
    }
}
