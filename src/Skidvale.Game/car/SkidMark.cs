/*
 * Describes the skid trail in code: Template wraps Build, which sets up one object with a
 * configured trail.
 */
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Cars;

/// <summary>The skid-trail template: a dark rubber ribbon lying flat on the road that fades in a few seconds.</summary>
public static class SkidMark
{
    public const string TemplateName = "Fx_Skid";

    /// <summary>
    /// Build reads fade, which is initialised after this field, so it must not run during this
    /// construction.
    /// </summary>
    public static readonly Template Template = new(TemplateName, Build);

    /// <summary>
    /// Alpha falls from 150 to 90 at 70% of a point's age, 1.75 s of the 2.5, then to 0.
    /// </summary>
    private static readonly Gradient fade = new(
        (0f, Color.FromBytes(30, 30, 34, 150)),
        (0.7f, Color.FromBytes(30, 30, 34, 90)),
        (1f, Color.FromBytes(30, 30, 34, 0)));

    private static SceneObject Build(World world)
    {
        var obj = new SceneObject(world, TemplateName);
        obj.AddComponent<TrailEffect>(t =>
        {
            t.Alignment = TrailAlignment.Flat;
            t.Time = 2.5f;
            t.StartWidth = 0.24f;
            t.EndWidth = 0.2f;
            // Points at least 0.2 apart let 256 of them span about 51 units.
            t.MinVertexDistance = 0.2f;
            t.MaxPoints = 256;
            t.ColorOverAge = fade;
            t.SurfaceOffset = 0.015f;
        });
        return obj;
    }
}
