using System.Numerics;

namespace Skidvale.Runtime.Physics;

public sealed partial class PhysicsWorld
{
    private bool visualsApplied;

    // Moves made in step callbacks are motion and are shown smoothly; moves made elsewhere (frame callbacks,
    // tasks, event handlers) while a body is shown between poses are teleports and snap.

    /// <summary>Puts interpolated bodies back on their simulated pose before a step's callbacks run.</summary>
    internal void BeforeStep()
    {
        if (!visualsApplied) return;
        visualsApplied = false;
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.visualApplied) continue;
            b.visualApplied = false;
            var t = b.Transform;
            // Moved by the game since it was shown: that placement stands.
            if (GameMovedIt(b)) { b.snapInterpolation = true; continue; }
            t.Rotation = b.stepRotation;
            t.Position = b.stepPosition;
            b.writtenLocalPosition = t.LocalPosition;
            b.writtenLocalRotation = t.LocalRotation;
        }
    }

    /// <summary>Shows each interpolated body at <paramref name="alpha"/> (0..1) between its last two step poses.</summary>
    internal void Interpolate(float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.Interpolate || !b.hasStepPose) continue;
            if (b.visualApplied && GameMovedIt(b)) { b.visualApplied = false; b.snapInterpolation = true; continue; }
            if (b.snapInterpolation) continue;
            var t = b.Transform;
            t.Rotation = Quaternion.Slerp(b.previousStepRotation, b.stepRotation, alpha);
            t.Position = Vector3.Lerp(b.previousStepPosition, b.stepPosition, alpha);
            b.visualLocalPosition = t.LocalPosition;
            b.visualLocalRotation = t.LocalRotation;
            b.visualApplied = true;
            visualsApplied = true;
        }
    }

    private static bool GameMovedIt(Rigidbody b) =>
        b.Transform.LocalPosition != b.visualLocalPosition || b.Transform.LocalRotation != b.visualLocalRotation;

    private static void RecordStepPose(Rigidbody b)
    {
        if (!b.Interpolate) { b.hasStepPose = false; return; }
        var t = b.Transform;
        var pos = t.Position;
        var rot = t.Rotation;
        var fresh = !b.hasStepPose || b.snapInterpolation;
        b.previousStepPosition = fresh ? pos : b.stepPosition;
        b.previousStepRotation = fresh ? rot : b.stepRotation;
        b.stepPosition = pos;
        b.stepRotation = rot;
        b.hasStepPose = true;
        b.snapInterpolation = false;
    }
}
