using System.Numerics;
using Skidvale.Core;
using Skidvale.Run;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Scenes.Game;

/// <summary>The driving scene's camera, sun and fog.</summary>
public static class GameView
{
    /// <summary>The morning sky of the first level; the road's colour theme takes over from its first frame.</summary>
    public static readonly Color MorningSky = Color.FromBytes(166, 221, 240);

    /// <summary>Where the menu's lens stands, from the van: high behind its right shoulder, the van framed mid-screen.</summary>
    public static readonly Vector3 MenuLensOffset = new(2.6f, 2.9f, -5.2f);

    /// <summary>The point the menu's lens looks at, from the van: a little ahead of it, so the road leads up the screen.</summary>
    public static readonly Vector3 MenuLensAim = new(-1.3f, -0.5f, 2.2f);

    public const float GameStartLensTime = 1.1f;

    /// <summary>
    /// The camera rig: the controller stands on the rig at the follow offset; the lens is its child, posed for the
    /// menu and eased onto the rig by the "GameStart" animation when a run begins.
    /// </summary>
    public static CameraController BuildCamera(World world, Transform? van)
    {
        var rig = new SceneObject(world, "Driving Camera");
        var at = van?.Position ?? Vector3.Zero;
        var rigRotation = MathX.Euler(CameraController.MenuRotationEuler);
        rig.Transform.Position = at + CameraController.MenuDistance;
        rig.Transform.Rotation = rigRotation;

        var lens = new SceneObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        lens.Transform.SetParent(rig.Transform, false);
        lens.AddComponent<Camera>(c =>
        {
            c.FieldOfView = ConstValue.InGameViewZoomOut;
            c.BackgroundColor = MorningSky;
            c.NearClip = 0.1f;
            c.FarClip = 160f;
        });

        var inverse = Quaternion.Inverse(rigRotation);
        var lensWorld = at + MenuLensOffset;
        var menuPosition = Vector3.Transform(lensWorld - rig.Transform.Position, inverse);
        var menuRotation = Quaternion.Normalize(inverse * MathX.LookRotation(at + MenuLensAim - lensWorld));
        var animator = rig.AddComponent<Animator>(a => a.Controller = LensAnimation(lens.Transform, menuPosition, menuRotation));
        return rig.AddComponent<CameraController>(c =>
        {
            c.target = van;
            c.Animator = animator;
        });
    }

    /// <summary>Menu: a slow sway round the menu pose. GameStart: the lens glides onto the rig, then is left alone.</summary>
    private static AnimatorController LensAnimation(Transform lens, Vector3 menuPosition, Quaternion menuRotation)
    {
        var menu = new AnimationClip("Menu", 8f, loop: true)
            .Track(v =>
            {
                lens.LocalPosition = menuPosition + new Vector3(v * 0.35f, 0f, 0f);
                lens.LocalRotation = menuRotation * MathX.Euler(0f, -v * 2.2f, 0f);
            }, (0f, 0f), (2f, 1f), (6f, -1f), (8f, 0f));
        var start = new AnimationClip("GameStart", GameStartLensTime)
            .Track(Curve.EaseInOut(0f, 0f, GameStartLensTime, 1f), w =>
            {
                lens.LocalPosition = Vector3.Lerp(menuPosition, Vector3.Zero, w);
                lens.LocalRotation = Quaternion.Slerp(menuRotation, Quaternion.Identity, w);
            });
        var controller = new AnimatorController().Parameter(MenuUI.GameStartTrigger, AnimatorParameterType.Trigger);
        controller.AddState("Menu", menu).AddTransition("GameStart").When(MenuUI.GameStartTrigger);
        controller.AddState("GameStart", start).AddTransition("Driving").AfterExitTime();
        // No clip: from here the controller alone aims the lens (follow, crash watch, shake).
        controller.AddState("Driving");
        controller.DefaultState = "Menu";
        return controller;
    }

    public static SceneObject BuildLight(World world)
    {
        var obj = new SceneObject(world, "Sun");
        // High from behind the camera's side, so the vans' faces toward the camera are lit.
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
