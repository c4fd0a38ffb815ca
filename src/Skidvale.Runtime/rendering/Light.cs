using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Rendering;

/// <summary>A directional light shining along its object's forward; ambient light is in <see cref="RenderSettings"/>.</summary>
public sealed class Light : Component, ISlotted
{
    private RenderRegistry? registry;

    int ISlotted.Slot { get; set; } = -1;

    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    public float Intensity { get; set; } = 1f;

    /// <summary>Direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    internal override void OnRegister()
    {
        registry = RenderRegistry.For(World);
        registry.Add(this);
    }

    internal override void OnUnregister() => registry?.Remove(this);
}
