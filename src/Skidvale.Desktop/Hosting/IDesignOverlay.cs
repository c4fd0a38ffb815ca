using Skidvale.Desktop.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Desktop.Hosting;

/// <summary>Something drawn over the 3D picture in design units (the interface), inside a viewport.</summary>
public interface IDesignOverlay : IDisposable
{
    /// <summary>Draws with the design-unit transform already set; the viewport is for clipping in target pixels.</summary>
    void Draw(World world, DesignViewport view);
}
