/*
 * Takes one wheel through three drifts and follows its two skid trails. Starting a drift turns the
 * current trail into the previous one and hangs it under SkidParent; ending it returns that trail
 * to SkidGroup, so b, a and b take turns.
 */
using System.Numerics;
using Skidvale.Cars;

namespace Skidvale.Game.Tests.Cars;

public sealed class WheelControllerTests
{
    [Fact]
    public void Drifts_alternate_the_two_trails_so_the_last_mark_stays_while_the_next_is_drawn()
    {
        using var rig = new CarRig();
        var wheels = rig.Car.WheelController!;
        var wheel = wheels.wheels[0];
        var a = wheel.previousSkid!;
        var b = wheel.currentSkid!;
        Assert.Same(Wheel.SkidGroup, a.Transform.Parent);
        Assert.Same(Wheel.SkidGroup, b.Transform.Parent);
        // SkidParent must be a sibling of the RorurTransform, not its child.
        Assert.Same(rig.Car.RorurTransform.Parent, Wheel.SkidParent!.Parent);

        wheels.IsDrifting = true;
        Assert.Same(b, wheel.previousSkid);
        Assert.Same(Wheel.SkidParent, b.Transform.Parent);
        Assert.Equal(0f, b.Transform.Position.Y - rig.Car.Transform.Position.Y, 4);
        wheels.IsDrifting = false;
        Assert.Same(Wheel.SkidGroup, b.Transform.Parent);

        wheels.IsDrifting = true;
        Assert.Same(a, wheel.previousSkid);
        Assert.Same(Wheel.SkidParent, a.Transform.Parent);
        Assert.Same(Wheel.SkidGroup, b.Transform.Parent);
        wheels.IsDrifting = false;

        wheels.IsDrifting = true;
        Assert.Same(b, wheel.previousSkid);
        // The third drift reuses b, so it must start without points from the first.
        Assert.Equal(0, b.PointCount);
    }
}
