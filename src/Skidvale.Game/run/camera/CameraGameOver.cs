using System.Collections;
using System.Numerics;
using Skidvale.Core;
using Skidvale.Runtime.Maths;

namespace Skidvale.Run;

/// <summary>After a crash: follows the wreck in the physics step, looks at it, and shakes at every impact.</summary>
public sealed class CameraGameOver : FsmState<CameraController>
{
    public const float ShakeDuration = 0.075f;
    public const float ShakeAmount = 3f;
    public const float ShakeSmoothing = 1f;

    public CameraController? controller;

    // The shake's jitter does not steer the game, so one fixed sequence keeps headless runs repeatable.
    private readonly Random random = new(20517);

    /// <summary>How far the view has swung round to the road's side of the wreck, 0 to 1.</summary>
    public float swing;

    public override void Enter(CameraController target)
    {
        controller = target;
        swing = 0f;
    }

    public override void Exit(CameraController target) => controller = null;

    public override void HandleInput(CameraController target) { }

    public override void Update(CameraController target) { }

    public override void FixedUpdate(CameraController target)
    {
        var t = target.Transform;
        var f = MathX.Clamp01(target.Damping / 15f);
        swing = MathX.Clamp01(swing + target.Time.DeltaTime / CameraController.WreckSwingTime);
        var goal = target.WreckFocus(swing) + target.WreckOffset(swing) + target.Lead;
        t.Position = f >= 1f ? goal : Slerp(t.Position, goal, f);
        LookAtTarget(target);
    }

    /// <summary>Restarts the shake; every other transition of the controller stops with it.</summary>
    public void Shake()
    {
        var c = controller;
        // A player who asked for a calm screen gets the cut without the jolt.
        if (c == null || Profile.DesktopSettings.CalmScreen) return;
        c.StopAllTasks();
        c.StartTask(ShakeTask(c));
    }

    private IEnumerator ShakeTask(CameraController c)
    {
        var camera = c.Camera.Transform;
        var euler = camera.EulerAngles;
        var progress = 0f;
        while (progress < 1f)
        {
            var goal = MathX.Euler(euler + InsideUnitSphere() * ShakeAmount);
            var dt = c.Time.DeltaTime;
            progress += dt / ShakeDuration;
            camera.LocalRotation = Quaternion.Lerp(camera.LocalRotation, goal, MathX.Clamp01(dt * ShakeSmoothing));
            yield return null;
        }
        LookAtTarget(c);
    }

    // The wreck, with the road it left drawn in as the view swings round (see CameraController.WreckFocus).
    private void LookAtTarget(CameraController c)
    {
        var camera = c.Camera.Transform;
        var dir = c.WreckFocus(swing) - camera.Position;
        if (dir.LengthSquared() > 1e-8f) camera.Rotation = MathX.LookRotation(dir);
    }

    private Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f);
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    // Interpolates direction and length separately, as a spherical blend of two position vectors.
    private static Vector3 Slerp(Vector3 a, Vector3 b, float f)
    {
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return Vector3.Lerp(a, b, f);
        var na = a / la;
        var nb = b / lb;
        var dot = Math.Clamp(Vector3.Dot(na, nb), -1f, 1f);
        var angle = MathF.Acos(dot) * f;
        var ortho = nb - na * dot;
        var dir = ortho.LengthSquared() < 1e-10f ? na : na * MathF.Cos(angle) + Vector3.Normalize(ortho) * MathF.Sin(angle);
        return dir * MathX.LerpUnclamped(la, lb, f);
    }
}
