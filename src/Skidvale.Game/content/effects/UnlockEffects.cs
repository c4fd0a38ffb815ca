/*
 * Two particle templates for the new-van view, gathered by VanEffects.CreateGeneralEffects. Each
 * method passes EffectFactory.Particles an effect name and a callback that sets up the
 * ParticleEffect. Shimmer emits steadily, while Burst fires two timed volleys and does not loop.
 * They share no state.
 */
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Effects;

/// <summary>The new-van view's effects: a rising shimmer while the van is revealed, then a burst of sparkles.</summary>
internal static class UnlockEffects
{
    public static Template Shimmer() =>
        EffectFactory.Particles(EffectNames.UnlockIng, p =>
        {
            p.SimulationSpace = SimulationSpace.Local;
            p.Additive = true;
            p.MaxParticles = 120;
            // At 40 a second and at most 1.5 s of life, about 60 particles are alive at once, half
            // the cap of 120. Raising the rate or the lifetime far enough would let the cap cut
            // off emission.
            p.RateOverTime = 40f;
            p.StartLifetime = new MinMaxFloat(0.9f, 1.5f);
            p.StartSpeed = new MinMaxFloat(0.2f, 0.7f);
            p.StartSize = new MinMaxFloat(0.06f, 0.16f);
            p.StartColor = new Color(1f, 0.86f, 0.45f);
            p.StartColorMax = new Color(1f, 1f, 0.95f);
            // Negative gravity makes the sparks drift upward.
            p.GravityModifier = -0.08f;
            p.Shape.Type = ParticleShapeType.Sphere;
            p.Shape.Radius = 1.3f;
            p.SizeOverLifetime = new FloatCurve((0f, 0.2f), (0.3f, 1f), (1f, 0f));
            p.ColorOverLifetime = EffectFactory.Fade((0f, Color.White.WithAlpha(0f)), (0.25f, Color.White), (1f, Color.White.WithAlpha(0f)));
        });

    // Shown turned nose-up, so its +z cone throws the burst upward.
    public static Template Burst() =>
        EffectFactory.Particles(EffectNames.UnlockEnd, p =>
        {
            p.Loop = false;
            p.Duration = 1f;
            p.SimulationSpace = SimulationSpace.Local;
            p.Additive = true;
            p.MaxParticles = 140;
            p.RateOverTime = 0f;
            // The second volley comes at 0.15 s, before any spark of the first can die (shortest
            // life 1 s), so 90 + 40 = 130 are alive together. MaxParticles must stay above that
            // sum, and Duration must outlast the later volley.
            p.Bursts.Add(new ParticleBurst(0f, 90));
            p.Bursts.Add(new ParticleBurst(0.15f, 40));
            p.StartLifetime = new MinMaxFloat(1f, 1.8f);
            p.StartSpeed = new MinMaxFloat(1.5f, 3.2f);
            p.StartSize = new MinMaxFloat(0.03f, 0.07f);
            p.StartRotation = new MinMaxFloat(0f, 360f);
            p.AngularVelocity = new MinMaxFloat(-180f, 180f);
            p.StartColor = new Color(1f, 0.8f, 0.3f);
            p.StartColorMax = new Color(0.55f, 0.9f, 1f);
            p.GravityModifier = 0.12f;
            p.Drag = 1.2f;
            p.Shape.Angle = 40f;
            p.Shape.Radius = 0.2f;
            p.SizeOverLifetime = new FloatCurve((0f, 1f), (0.8f, 0.8f), (1f, 0f));
            p.ColorOverLifetime = EffectFactory.Fade((0f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f)));
        });
}
