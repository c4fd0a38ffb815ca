using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;

namespace Skidvale.Content.Effects;

/// <summary>Celebration bursts drawn over the interface (a level-up banner, a new record), in design units.</summary>
public static class InterfaceBursts
{
    /// <summary>Sets a one-shot burst of soft additive sparks from <paramref name="from"/> to white, fading as they slow.</summary>
    public static void Sparkle(ParticleEffect p, Color from, int count, float duration, float radius, MinMaxFloat speed,
        MinMaxFloat size, MinMaxFloat lifetime, float drag)
    {
        p.PlayOnAwake = false;
        p.Loop = false;
        p.Duration = duration;
        p.RateOverTime = 0f;
        p.Bursts.Add(new ParticleBurst(0f, count));
        p.StartLifetime = lifetime;
        p.StartSpeed = speed;
        p.StartSize = size;
        p.StartColor = from;
        p.StartColorMax = Color.White;
        p.GravityModifier = 0f;
        p.Drag = drag;
        p.Shape.Type = ParticleShapeType.Sphere;
        p.Shape.Radius = radius;
        p.ColorOverLifetime = Gradient.FadeOut(Color.White);
        p.SizeOverLifetime = new FloatCurve((0f, 1f), (1f, 0.2f));
        p.Additive = true;
        p.SimulationSpace = SimulationSpace.World;
    }
}
