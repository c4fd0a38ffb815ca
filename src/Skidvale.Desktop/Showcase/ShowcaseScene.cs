/*
 * Registers the showcase as a scene and fills a world with it. Install registers Build and loads
 * the scene at once; Build then sets the fog and ambient light and creates the sun, track, van,
 * camera and panel. The van must exist before the camera and the effects, which attach to its
 * transform.
 */
using System.Numerics;
using Skidvale.Desktop.Hosting;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using static Skidvale.Desktop.Showcase.ShowcasePalette;

namespace Skidvale.Desktop.Showcase;

/// <summary>
/// A lit picture of what the renderer does: a van drifting round a ring road, leaving skid marks and
/// smoke, under a clear sky with distance fog, below an interface card whose button clicks and bounces it.
/// </summary>
public static class ShowcaseScene
{
    public const int SceneIndex = 0;

    public static void Install(World world, GameLaunchOptions options)
    {
        world.RegisterScene(new SceneDefinition(SceneIndex, "Showcase", Build));
        world.LoadScene(SceneIndex, immediate: true);
    }

    public static void Build(World world)
    {
        var settings = world.Rendering().Settings;
        settings.Fog = true;
        settings.FogStart = 18f;
        // Fog is complete at 60, well inside the camera's far clip of 300, so the cut-off distance
        // is hidden.
        settings.FogEnd = 60f;
        settings.AmbientColor = new Color(0.62f, 0.68f, 0.76f);
        settings.AmbientGroundColor = new Color(0.36f, 0.38f, 0.30f);

        var sun = new SceneObject(world, "Directional Light");
        sun.Transform.EulerAngles = new Vector3(52, -35, 0);
        sun.AddComponent<Light>(l => { l.Color = new Color(1f, 0.95f, 0.85f); l.Intensity = 0.85f; });

        ShowcaseTrack.Create(world);

        var van = new SceneObject(world, "Car");
        var model = VanModel.Create(world, van.Transform);
        BlobShadow.Create(world, van.Transform, new Vector2(1.9f, 2.8f));
        var driver = van.AddComponent<ShowcaseDriver>();
        // Child 0 is the body, so wheels start at 1. Shadow and effects hang on the van, not the
        // model, and leave these indices alone.
        for (var i = 1; i < model.Transform.ChildCount; i++) driver.Wheels.Add(model.Transform.GetChild(i));
        ShowcaseEffects.Attach(world, van.Transform);

        var cam = new SceneObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        // FollowCamera sets only the position, so this angle must suit its offset. The yaw matches
        // atan(2.4 / 6.2), about 21 degrees; aiming straight at the van would need a pitch near
        // 35, so 30 puts it below the centre, clear of the card.
        cam.Transform.EulerAngles = new Vector3(30f, -21.14f, 0);
        cam.AddComponent<Camera>(c => { c.FieldOfView = 52f; c.BackgroundColor = Sky; c.FarClip = 300f; });
        cam.AddComponent<FollowCamera>(f => { f.Target = van.Transform; f.Offset = new Vector3(2.4f, 4.6f, -6.2f); });

        ShowcasePanel.Create(world);
    }
}
