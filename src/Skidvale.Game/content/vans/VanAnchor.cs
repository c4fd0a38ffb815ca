using System.Numerics;

namespace Skidvale.Content.Vans;

/// <summary>
/// Effect anchors of the van models. The tag (and name) of each anchor is the effect slot the car's effects
/// look for. Anchors are turned so that their +z is the way their effect flows: exhaust, dust and wind
/// face backwards, headlights forwards, so effect templates simply emit along +z.
/// </summary>
public readonly record struct VanAnchor(string Tag, Vector3 Position, Quaternion Rotation)
{
    public const string AheadPos = "AheadPos";
    public const string ExhaustPos = "ExhaustPos";
    public const string ExhaustAddPos = "ExhaustAddPos";
    public const string HeadLightPos_R = "HeadLightPos_R";
    public const string HeadLightPos_L = "HeadLightPos_L";
    public const string ImmediatePos = "ImmediatePos";

    public static readonly Quaternion Backward = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    public static List<VanAnchor> For(VanShape shape)
    {
        var s = shape.Design;
        var list = new List<VanAnchor>(8);
        list.Add(new(AheadPos, new Vector3(0, s.Roof * 0.55f, shape.Front + 0.35f), Backward));
        foreach (var x in VanDetails.ExhaustXs(s))
            list.Add(new(ExhaustPos, new Vector3(x, s.Clearance + 0.035f, shape.Rear - 0.12f), Backward));
        var rearAxle = s.Axles[^1];
        var track = WheelMesh.Track(s);
        list.Add(new(ExhaustAddPos, new Vector3(-track, 0.04f, rearAxle - s.WheelRadius * 0.6f), Backward));
        list.Add(new(ExhaustAddPos, new Vector3(track, 0.04f, rearAxle - s.WheelRadius * 0.6f), Backward));
        var lampY = VanDetails.LampHeight(shape);
        var lampX = s.HalfWidth - (s.RoundLamps ? 0.16f : 0.19f);
        var lampZ = shape.NoseZ(lampY) + 0.04f;
        list.Add(new(HeadLightPos_R, new Vector3(lampX, lampY, lampZ), Quaternion.Identity));
        list.Add(new(HeadLightPos_L, new Vector3(-lampX, lampY, lampZ), Quaternion.Identity));
        list.Add(new(ImmediatePos, new Vector3(0, s.Belt * 0.7f, 0), Quaternion.Identity));
        return list;
    }
}
