/*
 * Checks that CarColor blackens and restores a model through its own material copies, leaving the
 * material shared between renderers as it was.
 */
using Skidvale.Cars;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Game.Tests.Cars;

public sealed class CarColorTests
{
    [Fact]
    public void Black_silhouette_and_back_touch_only_this_models_copies_of_the_shared_materials()
    {
        var host = new HeadlessHost();
        var shared = new Material("Van Paint", Color.FromBytes(200, 40, 40));
        var van = new SceneObject(host.World, "Van");
        van.AddComponent<MeshRenderer>(r => r.Materials = [shared]);
        var wheel = new SceneObject(host.World, "Wheel");
        wheel.Transform.SetParent(van.Transform, false);
        wheel.AddComponent<MeshRenderer>(r => r.Materials = [shared]);

        // Added after the wheel is attached and both renderers have their material; the list is
        // read at once, with no frame run in between.
        var color = van.AddComponent<CarColor>();
        Assert.Equal(3, color.materialList.Count);
        color.SetBlack(true);
        Assert.All(color.materialList, m => Assert.Equal(Color.Black, m.Color));
        // Proves the black went to copies, and keeps the shared colour valid as the reference for
        // the restore check below.
        Assert.Equal(Color.FromBytes(200, 40, 40), shared.Color);
        color.SetBlack(false);
        Assert.All(color.materialList, m => Assert.Equal(shared.Color, m.Color));
    }
}
