using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Effects;

/// <summary>The skid-mark template handed to the wheels: a dark flat ribbon that fades over a few seconds.</summary>
internal static class SkidTrail
{
    public static Template Create() =>
        new(EffectNames.SkidBase, world =>
        {
            var o = new SceneObject(world, EffectNames.SkidBase);
            // Added before the trail so it settles the height before the trail records the frame's point.
            o.AddComponent<SkidMarkGround>();
            o.AddComponent<TrailEffect>(t =>
            {
                t.Alignment = TrailAlignment.Flat;
                t.Time = 3f;
                t.StartWidth = 0.16f;
                t.EndWidth = 0.16f;
                t.MinVertexDistance = 0.12f;
                t.MaxPoints = 400;
                t.SurfaceOffset = 0.012f;
                t.ColorOverAge = new Gradient((0f, new Color(0.07f, 0.07f, 0.08f, 0.6f)), (0.7f, new Color(0.07f, 0.07f, 0.08f, 0.45f)), (1f, new Color(0.07f, 0.07f, 0.08f, 0f)));
            });
            return o;
        });
}
