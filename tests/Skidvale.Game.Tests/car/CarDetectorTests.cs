/*
 * Checks how a corner is judged when the van drives through a drift zone: what counts as a drift,
 * when it is perfect and what else a scored drift sets off. The nested fixture adds a corner piece
 * to the rig's scene, records the detector's static events and drives the van through. Tests
 * adjust the game's counters or the mission before the drive and compare events and totals after
 * it. Disposing the fixture detaches the handlers before the scene goes.
 */
using System.Numerics;
using Skidvale.Cars;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Progression;
using Skidvale.Run;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Game.Tests.Cars;

public sealed class CarDetectorTests
{
    /// <summary>
    /// A corner piece on the van's way north: a "Drift" zone over z 12..20, "Perfect" markers inside it and a drift
    /// point far to the side, so a drift round it barely bends the van's line. The road ends at <paramref name="roadEnd"/>.
    /// </summary>
    private sealed class Zone : IDisposable
    {
        public readonly CarRig Rig;
        public readonly List<bool> DriftEnds = new();
        public readonly List<int> DownRoads = new();
        public int Despawns;
        public Skidvale.Road.Road Piece = null!;
        /// <summary>
        /// Filled by the scene callback while the rig is being constructed, so it is set before any
        /// drive.
        /// </summary>
        private Transform point = null!;

        public Zone(int markers, float roadEnd = 200f)
        {
            // The rig runs this callback before it builds the van, so the code in it must not use
            // the car.
            Rig = new CarRig(roadLength: roadEnd, extra: world =>
            {
                var piece = new SceneObject(world, "Turn Piece");
                Piece = piece.AddComponent<Skidvale.Road.Road>();
                point = new SceneObject(world, "Drift Point").Transform;
                point.SetParent(piece.Transform, false);
                // A world position, set after parenting so that it holds wherever the parent
                // stands. At z 12.5 the point lies level with the place where the drift begins.
                point.Position = new Vector3(6.5f, 0f, 12.5f);
                Trigger(world, piece, CarDetector.DriftTag, new Vector3(0f, 0.5f, 16f), new Vector3(4f, 1f, 8f));
                // Markers stand 2 apart: three of them lie at z 13, 15 and 17, inside the zone. At
                // 0.3 deep they do not touch one another, so they are met one by one.
                for (var i = 0; i < markers; i++)
                    Trigger(world, piece, CarDetector.PerfectTag, new Vector3(0f, 0.5f, 13f + 2f * i), new Vector3(4f, 1f, 0.3f));
            });
            CarDetector.OnDriftEnd += OnEnd;
            CarDetector.OnDespawnBackOb += OnDespawn;
            CarDetector.OnDownRoad += OnDown;
        }

        private void OnDown(int index) => DownRoads.Add(index);

        /// <summary>
        /// The position is the middle of the box and the size its full extent: z 16 with a depth of
        /// 8 gives 12 to 20. The tag tells the detector what was entered.
        /// </summary>
        private static void Trigger(World world, SceneObject parent, string tag, Vector3 at, Vector3 size)
        {
            var o = new SceneObject(world, tag) { Tag = tag };
            o.Transform.SetParent(parent.Transform, false);
            o.Transform.Position = at;
            o.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = size; });
        }

        private void OnEnd(bool perfect) => DriftEnds.Add(perfect);
        private void OnDespawn() => Despawns++;

        /// <summary>Drives north past the zone; with <paramref name="drift"/> the finger goes down for one step inside it.</summary>
        public void DriveThrough(bool drift = true)
        {
            Rig.Start();
            var car = Rig.Car;
            if (drift)
            {
                Assert.True(Rig.Host.RunUntil(() => car.Rigidbody.Position.Z > 12.5f, 5f));
                // The target is set by hand, so the drift does not depend on the detector finding
                // a point. It must be set before the press, since a press without a target starts
                // no drift.
                car.Target = point;
                car.OnDriftStart();
                Rig.Host.Frame();
                // Losing the target ends the drift without a release, after which the van
                // straightens and leaves by the far side of the zone.
                car.Target = null;
            }
            // At z 22 the van's tail has cleared the zone, which ends at 20. The game over also
            // ends the wait, for a road too short to get there.
            Rig.Host.RunUntil(() => car.Rigidbody.Position.Z > 22f || !InGameManager.IsPlaying, 5f);
        }

        public void Dispose()
        {
            CarDetector.OnDriftEnd -= OnEnd;
            CarDetector.OnDespawnBackOb -= OnDespawn;
            CarDetector.OnDownRoad -= OnDown;
            Rig.Dispose();
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Leaving_the_drift_zone_scores_one_drift_perfect_only_after_exactly_two_markers(int markers, bool perfect)
    {
        using var zone = new Zone(markers);
        // An arbitrary index, so that the reported 7 can be traced to this piece.
        zone.Piece.TurnIndex = 7;
        zone.DriveThrough();
        Assert.Equal([7], zone.DownRoads);
        Assert.Equal([perfect], zone.DriftEnds);
        Assert.Equal(1, InGameManager.TotalDrift);
        Assert.Equal(1, InGameManager.LevelDrift);
        Assert.Equal(perfect ? 1 : 0, InGameManager.Perfect);
        // The marker count must be back at zero after the zone, or markers from this corner would
        // count towards the next one.
        Assert.Equal(0, CarDetector.NumberToPerfectDrift);
        Assert.Equal(0, zone.Despawns);
    }

    [Theory]
    [InlineData(false, 200f)]
    [InlineData(true, 18f)]
    // A van run straight through a corner, or one that leaves the zone falling off the road's end, made no drift:
    // a van never touched used to score its crash corner as a drift and a new record.
    public void A_corner_missed_or_fallen_from_scores_nothing(bool drift, float roadEnd)
    {
        // Two markers are laid, so a wrongly scored corner would show as a perfect one too. A road
        // that ends at 18 drops the van inside the zone, before its end at 20.
        using var zone = new Zone(2, roadEnd);
        zone.DriveThrough(drift);
        Assert.Empty(zone.DriftEnds);
        Assert.Empty(zone.DownRoads);
        Assert.Equal(0, InGameManager.TotalDrift);
        Assert.Equal(0, InGameManager.Perfect);
    }

    [Fact]
    public void Third_drift_of_a_level_clears_old_scenery_and_a_drift_count_mission_advances()
    {
        using var zone = new Zone(0);
        var manager = GameManager.Instance;
        var profile = manager.UserInfoData;
        profile.missionTypeInt = (int)MissionType.DriftTotalCount;
        manager.MissionToday = MissionType.DriftTotalCount;
        // Read after the mission type is set, so both readings belong to the same mission.
        var before = OneDayMission.Progress(profile);
        // With two drifts already counted, the one below is the third. The count is set before the
        // run starts and has to survive that start.
        InGameManager.LevelDrift = 2;
        zone.DriveThrough();
        Assert.Equal(1, zone.Despawns);
        Assert.Equal(before + 1, OneDayMission.Progress(profile));
    }

    [Fact]
    public void Nothing_is_judged_after_the_game_over()
    {
        using var zone = new Zone(2);
        zone.Rig.Start();
        // At z 15 the van is still inside the zone, so it has yet to leave when the game ends.
        Assert.True(zone.Rig.Host.RunUntil(() => zone.Rig.Car.Rigidbody.Position.Z > 15f, 5f));
        InGameManager.DoGameOver();
        zone.Rig.Host.Seconds(1f);
        Assert.Empty(zone.DriftEnds);
        Assert.Equal(0, InGameManager.TotalDrift);
    }
}
