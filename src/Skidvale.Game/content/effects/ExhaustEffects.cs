/*
 * Builds the templates for the exhaust: two strengths of smoke and two colourings of flame. The
 * public methods only choose a name and numbers, while Smoke and Flame hold the settings their
 * variants share, so a change there alters both. Smoke is left behind in world space, whereas
 * flame moves with its object.
 */
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Effects;

/// <summary>What comes out of the exhaust: soft smoke while driving, a flame while boosting through a level-up.</summary>
internal static class ExhaustEffects
{
    public static Template SmokeBase() => Smoke(EffectNames.SmokeBase, rate: 16f, size: new(0.14f, 0.22f), alpha: 0.45f, grey: 0.82f, life: new(0.55f, 0.9f));

    /// <summary>
    /// Against the base smoke, puffs are more frequent, larger, darker, denser and longer-lived.
    /// </summary>
    public static Template SmokeHeavy() => Smoke(EffectNames.SmokeHeavy, rate: 24f, size: new(0.18f, 0.3f), alpha: 0.52f, grey: 0.62f, life: new(0.7f, 1.2f));

    public static Template Fire() => Flame(EffectNames.SmokeFire, new Color(1f, 0.97f, 0.8f), new Color(1f, 0.55f, 0.12f), new Color(0.85f, 0.12f, 0.05f));

    public static Template FireNeon() => Flame(EffectNames.SmokeFireNeon, new Color(0.9f, 1f, 1f), new Color(0.16f, 0.95f, 1f), new Color(1f, 0.17f, 0.84f));

    // World-space puffs stay behind as the van drives on, so they read as a trail from the driving camera.
    private static Template Smoke(string name, float rate, MinMaxFloat size, float alpha, float grey, MinMaxFloat life) =>
        EffectFactory.Particles(name, p =>
        {
            p.SimulationSpace = SimulationSpace.World;
            // Raise this along with rate or life: the heavy smoke keeps about 24 × 1.2 = 29 puffs
            // alive at most, well within 64.
            p.MaxParticles = 64;
            p.RateOverTime = rate;
            p.StartLifetime = life;
            p.StartSpeed = new MinMaxFloat(0.5f, 1.1f);
            p.StartSize = size;
            p.StartRotation = new MinMaxFloat(0f, 360f);
            p.AngularVelocity = new MinMaxFloat(-60f, 60f);
            // Blue is 2% stronger for a cool tint: grey 0.82 gives 0.836. A grey above about 0.98
            // would push blue past 1.
            p.StartColor = new Color(grey, grey, grey * 1.02f);
            p.Drag = 1.6f;
            p.GravityModifier = -0.03f;
            p.Shape.Angle = 14f;
            p.Shape.Radius = 0.02f;
            p.SizeOverLifetime = new FloatCurve((0f, 0.5f), (0.3f, 1.2f), (1f, 2.4f));
            // Opacity starts at zero, peaks at alpha after 12% of the life and returns to zero, so
            // puffs neither pop in nor cut off.
            p.ColorOverLifetime = EffectFactory.Fade((0f, Color.White.WithAlpha(0f)), (0.12f, Color.White.WithAlpha(alpha)), (1f, Color.White.WithAlpha(0f)));
        });

    // The flame hangs on the pipe (local space) and is added onto the picture like light.
    private static Template Flame(string name, Color core, Color mid, Color tip) =>
        EffectFactory.Particles(name, p =>
        {
            p.SimulationSpace = SimulationSpace.Local;
            p.Additive = true;
            p.MaxParticles = 64;
            p.RateOverTime = 70f;
            // Short lives keep the flame close to the pipe: at most 4 × 0.2 = 0.8 units of travel.
            p.StartLifetime = new MinMaxFloat(0.1f, 0.2f);
            p.StartSpeed = new MinMaxFloat(2.6f, 4f);
            p.StartSize = new MinMaxFloat(0.12f, 0.18f);
            p.StartRotation = new MinMaxFloat(0f, 360f);
            p.StretchFactor = 0.035f;
            p.Shape.Angle = 6f;
            p.Shape.Radius = 0.025f;
            p.SizeOverLifetime = new FloatCurve((0f, 1f), (1f, 0.25f));
            // No start colour is set here, so the flame's colours come from this gradient; the
            // tip's own alpha is replaced by zero.
            p.ColorOverLifetime = EffectFactory.Fade((0f, core), (0.35f, mid), (1f, tip.WithAlpha(0f)));
        });
}
