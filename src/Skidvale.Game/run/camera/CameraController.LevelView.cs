using System.Collections;
using System.Numerics;
using Skidvale.Road;
using Skidvale.Runtime.Maths;

namespace Skidvale.Run;

// The two stances look along the level's direction: the views are given for a level that runs north and are turned
// with the level, so every level's road runs up the picture. Fixed to the north, a level running south came at the
// camera and one running east or west crossed the narrow picture, its corners arriving from an edge unseen.
public sealed partial class CameraController
{
    /// <summary>Seconds the views take to turn to a new level's direction.</summary>
    public const float LevelTurnTime = 1.2f;

    /// <summary>The turn that carries the north-running views to the current level's direction.</summary>
    public Quaternion LevelTurn = Quaternion.Identity;

    /// <summary>How far the camera leads a van crossing the picture, at the driving field of view.</summary>
    public const float SideLead = 1.8f;

    /// <summary>Seconds in which the lead closes most of the way to a new heading.</summary>
    public const float LeadTime = 0.45f;

    /// <summary>
    /// The lead: a van crossing the narrow picture sits toward the edge it comes from, so more of the road ahead of
    /// it shows; along the level the picture is tall enough and there is none.
    /// </summary>
    public Vector3 Lead;

    /// <summary>The camera's offset from the van and its rotation, as the level's turn makes them.</summary>
    public Vector3 ViewOffset => Vector3.Transform(DistanceInTarget, LevelTurn);

    public Quaternion ViewRotation => Quaternion.Normalize(LevelTurn * RotationInTarget);

    public static Quaternion TurnFor(RoadDirection direction) => direction switch
    {
        RoadDirection.East => MathX.Euler(0f, 90f, 0f),
        RoadDirection.South => MathX.Euler(0f, 180f, 0f),
        RoadDirection.West => MathX.Euler(0f, -90f, 0f),
        _ => Quaternion.Identity,
    };

    /// <summary>Turns the views to the level now laid: at once for no <paramref name="time"/>, else gliding over it.</summary>
    public void TurnToLevel(float time)
    {
        var goal = TurnFor(RoadManager.LevelDirection);
        if (time <= 0f || MathX.Angle(LevelTurn, goal) < 0.01f)
        {
            LevelTurn = goal;
            return;
        }
        StartTask(TurnView(LevelTurn, goal, time));
    }

    private IEnumerator TurnView(Quaternion from, Quaternion to, float time)
    {
        var t = 0f;
        while (true)
        {
            t += Time.DeltaTime / time;
            LevelTurn = t >= 1f ? to : Quaternion.Slerp(from, to, defaultCurve.Evaluate(t));
            if (t >= 1f) yield break;
            yield return null;
        }
    }

    internal void UpdateLead(float dt)
    {
        var goal = Vector3.Zero;
        var heading = target != null ? target.Forward with { Y = 0f } : Vector3.Zero;
        if (heading.LengthSquared() > 1e-6f)
        {
            heading = Vector3.Normalize(heading);
            var along = Vector3.Transform(Vector3.UnitZ, LevelTurn);
            // A narrower field of view shows less to the side: the lead shrinks faster than the view, so the
            // zoomed-in van of a level-up stays whole in the picture.
            var narrow = MathF.Tan(Camera.FieldOfView * MathF.PI / 360f) / MathF.Tan(MathF.PI / 6f);
            var scale = narrow * narrow;
            goal = (heading - along * Vector3.Dot(heading, along)) * (SideLead * scale);
        }
        Lead = Vector3.Lerp(Lead, goal, 1f - MathF.Exp(-dt / LeadTime));
    }

    /// <summary>Where the van last was on the road, while the camera followed it.</summary>
    public Vector3 LastOnRoad;

    /// <summary>Below this height the followed van has left the road.</summary>
    public const float OffRoadBelow = -0.3f;

    /// <summary>Seconds the crash view takes to swing round to the road's side of the wreck.</summary>
    public const float WreckSwingTime = 0.9f;

    internal void NoteRoadPosition()
    {
        var p = TargetPosition;
        if (p.Y > OffRoadBelow) LastOnRoad = p;
    }

    /// <summary>Share of the way from the wreck to the road it left that the crash view looks at, once swung.</summary>
    public const float WreckFocusShare = 0.55f;

    /// <summary>
    /// What the crash view looks at: the wreck, moving (with <paramref name="swing"/> 0 to 1) part of the way
    /// toward the road the van left.
    /// </summary>
    public Vector3 WreckFocus(float swing) =>
        Vector3.Lerp(TargetPosition, LastOnRoad, WreckFocusShare * MathX.SmoothStep01(swing));

    /// <summary>
    /// The crash view's offset from its focus: from the driving view's it swings round (<paramref name="swing"/> 0
    /// to 1) to stand beyond the road the van left, looking over it at the wreck, so the road and its scenery lie
    /// in front of and round the wreck; a portrait picture has little room at its sides.
    /// </summary>
    public Vector3 WreckOffset(float swing)
    {
        var drive = ViewOffset;
        var toRoad = LastOnRoad - TargetPosition;
        toRoad.Y = 0f;
        var gap = toRoad.Length();
        var flat = new Vector2(drive.X, drive.Z);
        if (gap < 1f || flat.LengthSquared() < 1e-6f) return drive;
        var w = MathX.SmoothStep01(swing);
        var from = MathF.Atan2(drive.Z, drive.X);
        var to = MathF.Atan2(toRoad.Z, toRoad.X);
        var turn = MathF.IEEERemainder(to - from, MathF.Tau);
        var angle = from + turn * w;
        var reach = MathX.Lerp(flat.Length(), 8f + gap * 0.4f, w);
        var height = MathX.Lerp(drive.Y, reach * 0.85f, w);
        return new Vector3(MathF.Cos(angle) * reach, height, MathF.Sin(angle) * reach);
    }
}
