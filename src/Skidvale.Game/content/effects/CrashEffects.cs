/*
 * Builds the template for a short, one-shot spray of glowing sparks. EffectFactory wraps the
 * setup, which runs on the particle effect of each copy made from the template. Nothing plays
 * until it is told to, since both play-on-awake and looping are off.
 */
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Effects;

/// <summary>Sparks flying from a crash impact; shown, scaled and played by the car at the contact point.</summary>
internal static class CrashEffects
{
    public static Template Hit() =>
        EffectFactory.Particles(EffectNames.Hit, p =>
        {
            p.PlayOnAwake = false;
            p.Loop = false;
            p.Duration = 0.4f;
            p.SimulationSpace = SimulationSpace.World;
            p.Additive = true;
            p.MaxParticles = 48;
            p.RateOverTime = 0f;
            // With the steady rate at zero, sparks come only from the two bursts: 26 + 10 = 36,
            // under the cap of 48.
            p.Bursts.Add(new ParticleBurst(0f, 26));
            p.Bursts.Add(new ParticleBurst(0.06f, 10));
            p.StartLifetime = new MinMaxFloat(0.3f, 0.6f);
            p.StartSpeed = new MinMaxFloat(2.5f, 6f);
            p.StartSize = new MinMaxFloat(0.025f, 0.05f);
            p.StartColor = new Color(1f, 0.98f, 0.85f);
            p.GravityModifier = 1.1f;
            p.Drag = 0.8f;
            p.StretchFactor = 0.045f;
            p.Shape.Type = ParticleShapeType.Sphere;
            p.Shape.Radius = 0.12f;
            p.SizeOverLifetime = new FloatCurve((0f, 1f), (1f, 0.3f));
            // Alpha falls to zero at the end of life, so sparks fade out instead of vanishing at
            // once.
            p.ColorOverLifetime = EffectFactory.Fade((0f, new Color(1f, 1f, 0.9f)), (0.3f, new Color(1f, 0.7f, 0.2f)), (1f, new Color(0.9f, 0.2f, 0.05f, 0f)));
        });
}
