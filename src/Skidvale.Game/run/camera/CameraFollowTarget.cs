/*
 * Eases the camera towards the target's position plus view offset and lead in the late step alone;
 * the state's other hooks do nothing.
 */
using System.Numerics;
using Skidvale.Core;
using Skidvale.Runtime.Maths;

namespace Skidvale.Run;

/// <summary>Rigid follow after the van has moved: with full damping the camera sits exactly on its offset.</summary>
public sealed class CameraFollowTarget : FsmState<CameraController>
{
    public override void Enter(CameraController target) { }

    public override void Exit(CameraController target) { }

    public override void HandleInput(CameraController target) { }

    public override void Update(CameraController target) { }

    public override void FixedUpdate(CameraController target) { }

    public override void LateUpate(CameraController target)
    {
        var t = target.Transform;
        // The share of the remaining gap closed this frame: damping 6 with a 0.02 s step gives
        // 0.12, while a product of 1 or more clamps to 1 and snaps.
        var f = MathX.Clamp01(target.Damping * target.Time.DeltaTime);
        target.UpdateLead(target.Time.DeltaTime);
        target.NoteRoadPosition();
        var goal = target.TargetPosition + target.ViewOffset + target.Lead;
        var look = target.ViewRotation;
        t.Position = f >= 1f ? goal : Vector3.Lerp(t.Position, goal, f);
        t.Rotation = f >= 1f ? look : Quaternion.Lerp(t.Rotation, look, f);
    }
}
