using System.Numerics;
using Skidvale.Run;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Scenes.Game;

/// <summary>The driving scene's camera, sun and fog.</summary>
public static class GameView
{
    /// <summary>The morning sky of the first level; the road's colour theme takes over from its first frame.</summary>
    public static readonly Color MorningSky = Color.FromBytes(166, 221, 240);

    /// <summary>The driving camera, posed for the menu: close behind the waiting van, looking at it.</summary>
    public static CameraController BuildCamera(World world, Transform? van)
    {
        var obj = new SceneObject(world, "Driving Camera") { Tag = Camera.MainCameraTag };
        var at = van?.Position ?? Vector3.Zero;
        obj.Transform.Position = at + CameraController.MenuDistance;
        obj.Transform.Rotation = MathX.Euler(CameraController.MenuRotationEuler);
        obj.AddComponent<Camera>(c =>
        {
            c.FieldOfView = Core.ConstValue.InGameViewZoomOut;
            c.BackgroundColor = MorningSky;
            c.NearClip = 0.1f;
            c.FarClip = 160f;
        });
        return obj.AddComponent<CameraController>(c => c.target = van);
    }

    public static SceneObject BuildLight(World world)
    {
        var obj = new SceneObject(world, "Sun");
        // Low from the south-west, so vans and trees throw their shade toward the camera's side.
        obj.Transform.Rotation = MathX.Euler(52f, 35f, 0f);
        obj.AddComponent<Light>(l =>
        {
            l.Color = new Color(1f, 0.95f, 0.86f);
            l.Intensity = 1.05f;
        });
        var settings = world.Rendering().Settings;
        settings.Fog = true;
        settings.FogStart = 22f;
        settings.FogEnd = 70f;
        settings.FogColor = null;
        settings.AmbientColor = new Color(0.58f, 0.62f, 0.70f);
        settings.AmbientGroundColor = new Color(0.34f, 0.31f, 0.28f);
        settings.RimStrength = 0.25f;
        return obj;
    }
}
