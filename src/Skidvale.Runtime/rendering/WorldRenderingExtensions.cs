using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Rendering;

public static class WorldRenderingExtensions
{
    /// <summary>The world's render registry and settings.</summary>
    public static RenderRegistry Rendering(this World world) => RenderRegistry.For(world);
}
