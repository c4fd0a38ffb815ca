/*
 * Checks how a trail lays, ages and drops points by moving an object through a headless world and
 * counting what the trail holds after each run of frames. Nothing is recorded until the host runs
 * a frame, so each test sets a position first and then steps.
 */
using System.Numerics;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Tests.Rendering;

public class TrailEffectTests
{
    [Fact]
    public void Records_points_as_the_object_moves_and_expires_them_after_its_time()
    {
        var host = new HeadlessHost(0.1f);
        var obj = new SceneObject(host.World, "skid");
        // The five positions lie 1 apart, twice the minimum distance, so each of the five frames
        // lays one point.
        var trail = obj.AddComponent<TrailEffect>(t => { t.Time = 1f; t.MinVertexDistance = 0.5f; });
        for (var i = 0; i < 5; i++)
        {
            obj.Transform.Position = new Vector3(0, 0, i);
            host.Frame();
        }
        Assert.Equal(5, trail.PointCount);
        host.Frames(3); // standing still lays nothing new
        Assert.Equal(5, trail.PointCount);
        Assert.Equal(new Vector3(0, 0, 0), trail.GetPoint(0).Position);

        // Eleven frames of 0.1 s have now run, so the point from the first frame is about one
        // second old while the one from the fifth is only about 0.6 s old.
        host.Frames(3); // the first points pass their one second
        Assert.True(trail.PointCount < 5);
        Assert.True(trail.GetPoint(0).Position.Z > 0f);
        host.Frames(10);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void Laid_points_stay_when_the_trail_changes_parent_and_clear_removes_them()
    {
        var host = new HeadlessHost(0.1f);
        var van = new SceneObject(host.World, "van");
        var group = new SceneObject(host.World, "Skid Group");
        var obj = new SceneObject(host.World, "skid");
        obj.Transform.SetParent(van.Transform, false);
        var trail = obj.AddComponent<TrailEffect>(t => { t.Time = 10f; t.MinVertexDistance = 0.1f; });
        for (var i = 0; i < 4; i++) { van.Transform.Position = new Vector3(i, 0, 0); host.Frame(); }
        // Keeping the world placement leaves the object at x = 3 under a group that never moves.
        // The van's jump to 50 therefore cannot drag it or lay a new point.
        obj.Transform.SetParent(group.Transform, true);
        van.Transform.Position = new Vector3(50, 0, 0);
        host.Frames(3);
        Assert.Equal(4, trail.PointCount);
        Assert.Equal(3f, trail.GetPoint(3).Position.X);

        trail.Clear();
        Assert.Equal(0, trail.PointCount);
        Assert.False(trail.HasLiveHead);
    }

    [Fact]
    public void Ring_keeps_the_newest_points_and_emitting_off_lays_none()
    {
        var host = new HeadlessHost(0.01f);
        var obj = new SceneObject(host.World, "t");
        // A lifetime of 100 s rules out expiry, so only the cap of 8 can drop points: of x = 0 to
        // 19, the values 12 to 19 remain, oldest at index 0.
        var trail = obj.AddComponent<TrailEffect>(t => { t.Time = 100f; t.MaxPoints = 8; t.MinVertexDistance = 0.01f; });
        for (var i = 0; i < 20; i++) { obj.Transform.Position = new Vector3(i, 0, 0); host.Frame(); }
        Assert.Equal(8, trail.PointCount);
        Assert.Equal(12f, trail.GetPoint(0).Position.X);
        Assert.Equal(19f, trail.GetPoint(7).Position.X);

        trail.Emitting = false;
        obj.Transform.Position = new Vector3(40, 0, 0);
        host.Frame();
        Assert.Equal(19f, trail.GetPoint(7).Position.X);
        // Width runs linearly from start to end, so halfway between 1 and 0 it is 0.5.
        trail.StartWidth = 1f;
        trail.EndWidth = 0f;
        Assert.Equal(0.5f, trail.WidthAt(0.5f), 3);
    }
}
