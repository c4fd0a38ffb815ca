using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Effects;

/// <summary>Tyre dust while drifting, headlight glows and the wind streaks of a level-up boost.</summary>
internal static class DriveEffects
{
    // Dust stays where the tyres threw it, billowing and fading: the drift reads as a white cloud behind the van.
    public static Template Dust() =>
        EffectFactory.Particles(EffectNames.Dust, p =>
        {
            p.PlayOnAwake = false;
            p.SimulationSpace = SimulationSpace.World;
            p.MaxParticles = 160;
            p.RateOverTime = 70f;
            p.StartLifetime = new MinMaxFloat(0.9f, 1.5f);
            p.StartSpeed = new MinMaxFloat(0.6f, 1.6f);
            p.StartSize = new MinMaxFloat(0.35f, 0.6f);
            p.StartRotation = new MinMaxFloat(0f, 360f);
            p.AngularVelocity = new MinMaxFloat(-45f, 45f);
            p.StartColor = new Color(0.93f, 0.92f, 0.9f);
            p.StartColorMax = new Color(0.8f, 0.79f, 0.77f);
            p.Drag = 1.8f;
            p.GravityModifier = -0.04f;
            p.Shape.Angle = 35f;
            p.Shape.Radius = 0.08f;
            p.SizeOverLifetime = new FloatCurve((0f, 0.6f), (0.35f, 1.7f), (1f, 3f));
            p.ColorOverLifetime = EffectFactory.Fade((0f, Color.White.WithAlpha(0f)), (0.1f, Color.White.WithAlpha(0.55f)), (1f, Color.White.WithAlpha(0f)));
        });

    // A warm glow that hugs the lamp: short-lived, slow sprites so it reads as light, not as smoke.
    public static Template HeadLight(string name, uint seed) =>
        EffectFactory.Particles(name, p =>
        {
            p.Seed = seed;
            p.SimulationSpace = SimulationSpace.Local;
            p.Additive = true;
            p.MaxParticles = 24;
            p.RateOverTime = 24f;
            p.StartLifetime = 0.3f;
            p.StartSpeed = new MinMaxFloat(0.4f, 0.8f);
            p.StartSize = new MinMaxFloat(0.26f, 0.32f);
            p.StartColor = new Color(1f, 0.93f, 0.72f);
            p.Shape.Angle = 10f;
            p.Shape.Radius = 0.02f;
            p.SizeOverLifetime = new FloatCurve((0f, 1f), (1f, 1.6f));
            p.ColorOverLifetime = EffectFactory.Fade((0f, Color.White.WithAlpha(0.45f)), (1f, Color.White.WithAlpha(0f)));
        });

    // Streaks born in a box ahead of the van rush back along it; local space keeps them beside the van at any speed.
    public static Template Wind() =>
        EffectFactory.Particles(EffectNames.Wind, p =>
        {
            p.SimulationSpace = SimulationSpace.Local;
            p.MaxParticles = 64;
            p.RateOverTime = 42f;
            p.StartLifetime = new MinMaxFloat(0.22f, 0.32f);
            p.StartSpeed = new MinMaxFloat(14f, 19f);
            p.StartSize = new MinMaxFloat(0.02f, 0.035f);
            p.StartColor = new Color(1f, 1f, 1f);
            p.StretchFactor = 0.05f;
            p.Shape.Type = ParticleShapeType.Box;
            p.Shape.BoxSize = new Vector3(2.3f, 1.7f, 0.3f);
            p.ColorOverLifetime = EffectFactory.Fade((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White.WithAlpha(0.7f)), (1f, Color.White.WithAlpha(0f)));
        });
}
