/*
 * Checks what the factory assembles: first the small test van, down to its idle and driving
 * behaviour, then a choice of shipped vans. The first class goes through the rig, which swaps in
 * test models; the second builds from a bare scene so that the real ones are loaded.
 */
using System.Numerics;
using Skidvale.Cars;
using Skidvale.Run;
using Skidvale.Runtime.Physics;

namespace Skidvale.Game.Tests.Cars;

public sealed class CarFactoryTests
{
    [Fact]
    public void Built_van_stands_on_the_road_with_its_model_wheels_and_effects_and_drives_at_the_level_speed()
    {
        using var rig = new CarRig();
        var car = rig.Car;
        Assert.Equal("Car", car.Name);
        Assert.Equal("Car", car.SceneObject.Tag);
        Assert.Same(car.Transform.GetChild(0), car.RorurTransform.Parent);
        Assert.Equal(4, car.WheelController!.wheels.Length);
        // Wheel 1 is the front left one, which the test van mounts turned half round, so it has to
        // spin the other way.
        Assert.Equal(-1f, car.WheelController.wheels[1].directionValue);
        Assert.Equal(2, car.CarFx.fxSmokeBaseList.Count);
        Assert.Single(car.CarFx.fxHitList);
        Assert.True(car.CarFx.fxSmokeBaseList[0].IsPlaying);
        Assert.False(car.CarFx.fxWindList[0].SceneObject.ActiveSelf);
        Assert.True(car.Rigidbody.Interpolate);
        var box = car.SceneObject.GetComponent<BoxCollider>()!;
        Assert.False(box.IsTrigger);
        // The underside of the box, its centre less half its height, must lie at the van's origin,
        // or the van would sink or hover.
        Assert.Equal(0f, box.Center.Y - box.Size.Y * 0.5f, 4);

        rig.Host.Seconds(1f);
        Assert.Equal(CarState.Idle, car.showCarState);
        Assert.Equal(8f, car.Transform.Position.Z, 3);

        rig.Start();
        var z0 = car.Rigidbody.Position.Z;
        rig.Host.Frames(50);
        Assert.Equal(CarState.MoveForward, car.showCarState);
        // 50 frames of 0.02 s make one second, so the distance covered equals the speed.
        Assert.Equal(car.CarData.Speed, car.Rigidbody.Position.Z - z0, 2);
        Assert.InRange(car.Rigidbody.Position.Y, -0.01f, 0.05f);
    }
}

public sealed class ShippedVanTests
{
    [Theory]
    [InlineData(1, 4)]
    [InlineData(14, 6)]
    [InlineData(43, 4)]
    [InlineData(45, 6)]
    public void Every_shipped_van_gets_its_wheels_lights_and_a_body_box_standing_on_the_road(int number, int wheels)
    {
        using var scene = new Run.RunSceneFixture(_ => { });
        // Must come before the build, which takes no van number and goes by the selected one.
        Skidvale.Core.GameManager.Instance.UserInfoData.userSelectedRorurNumber = number;
        var car = CarFactory.Build(scene.World);
        Assert.Equal(wheels, car.WheelController!.wheels.Length);
        Assert.All(car.WheelController.wheelModels, w => Assert.StartsWith("Wheel", w.Name));
        Assert.NotEmpty(car.CarFx.fxLightLeftList);
        Assert.NotEmpty(car.CarFx.fxLightRightList);
        Assert.NotEmpty(car.CarFx.fxHitList);
        var box = car.SceneObject.GetComponent<Runtime.Physics.BoxCollider>()!;
        Assert.Equal(0f, box.Center.Y - box.Size.Y * 0.5f, 4);
        Assert.InRange(box.Size.Z, 1.8f, 3.5f);
    }
}
