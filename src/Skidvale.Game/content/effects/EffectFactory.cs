using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Effects;

internal static class EffectFactory
{
    /// <summary>A template whose copy is one object carrying one particle effect set up by <paramref name="setup"/>.</summary>
    public static Template Particles(string name, Action<ParticleEffect> setup) =>
        new(name, world =>
        {
            var o = new SceneObject(world, name);
            o.AddComponent(setup);
            return o;
        });

    public static Gradient Fade(params (float Time, Runtime.Maths.Color Color)[] keys) => new(keys);
}
