/*
 * Hangs the van's effects on child objects, so the emitters follow the van while what they have
 * emitted stays in the world. One exhaust sits at the back, and each rear wheel gets a dust
 * emitter and a flat trail. Attach places them in the van's local frame, where +Z is the front,
 * and runs once per van because every call adds a new set.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Desktop.Showcase;

/// <summary>Exhaust smoke, drift dust and the rear wheels' skid marks.</summary>
internal static class ShowcaseEffects
{
    public static void Attach(World world, Transform van)
    {
        var exhaust = Child(world, van, "Exhaust", new Vector3(-0.36f, 0.3f, -1.08f), new Vector3(0, 180, 0));
        exhaust.AddComponent<ParticleEffect>(p =>
        {
            // World space leaves the smoke behind as the van drives on; in local space the plume
            // would swing round with it.
            p.SimulationSpace = SimulationSpace.World;
            p.RateOverTime = 22f;
            p.StartLifetime = new MinMaxFloat(1.1f, 1.7f);
            p.StartSpeed = new MinMaxFloat(0.4f, 1.0f);
            p.StartSize = new MinMaxFloat(0.22f, 0.36f);
            p.StartColor = new Color(0.93f, 0.93f, 0.95f, 0.7f);
            // Negative gravity lets the smoke rise slowly. At 22 a second and a mean life of 1.4
            // seconds, about 31 puffs are alive at once.
            p.GravityModifier = -0.04f;
            p.Drag = 0.8f;
            p.Shape.Angle = 15f;
            p.Shape.Radius = 0.04f;
            p.SizeOverLifetime = new FloatCurve((0f, 0.6f), (1f, 2.6f));
            p.ColorOverLifetime = new Gradient((0f, Color.White.WithAlpha(0.9f)), (0.7f, Color.White.WithAlpha(0.35f)), (1f, Color.White.WithAlpha(0f)));
            p.Seed = 11;
        });

        // These are the X positions of the rear wheels in VanModel.WheelPositions, so they must
        // change together.
        foreach (var x in new[] { -0.52f, 0.52f })
        {
            var dust = Child(world, van, "Dust", new Vector3(x, 0.3f, -0.7f), new Vector3(-10, 180, 0));
            dust.AddComponent<ParticleEffect>(p =>
            {
                p.SimulationSpace = SimulationSpace.World;
                p.RateOverTime = 16f;
                p.StartLifetime = new MinMaxFloat(0.6f, 1.0f);
                p.StartSpeed = new MinMaxFloat(0.8f, 1.6f);
                p.StartSize = new MinMaxFloat(0.3f, 0.5f);
                p.StartColor = new Color(0.86f, 0.80f, 0.70f, 0.55f);
                p.Drag = 1.5f;
                p.GravityModifier = -0.03f;
                p.Shape.Angle = 30f;
                p.SizeOverLifetime = FloatCurve.Linear(0.7f, 2.2f);
                p.ColorOverLifetime = Gradient.FadeOut(Color.White);
                // Different seeds keep the left and right plumes from repeating the same pattern.
                p.Seed = x < 0 ? 21u : 22u;
            });

            var skid = Child(world, van, "Skid", new Vector3(x, 0.075f, -0.62f), Vector3.Zero);
            skid.AddComponent<TrailEffect>(t =>
            {
                t.Alignment = TrailAlignment.Flat;
                // At the driver's default speed of 6, marks lasting 3.5 seconds stretch about 21
                // units, a little over a third of the ring.
                t.Time = 3.5f;
                t.StartWidth = 0.2f;
                t.EndWidth = 0.2f;
                t.MinVertexDistance = 0.15f;
                t.ColorOverAge = new Gradient((0f, new Color(0.07f, 0.07f, 0.08f, 0.8f)), (1f, new Color(0.07f, 0.07f, 0.08f, 0f)));
            });
        }
    }

    private static SceneObject Child(World world, Transform parent, string name, Vector3 position, Vector3 euler)
    {
        var o = new SceneObject(world, name);
        // Parented first, so the position and angles set next are read relative to the van.
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = euler;
        return o;
    }
}
