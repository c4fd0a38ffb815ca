using Skidvale.Runtime.Scene;

namespace Skidvale.Desktop.Hosting;

/// <summary>Something drawn over the 3D picture in design pixels (the interface).</summary>
public interface IDesignOverlay : IDisposable
{
    void Draw(World world);
}
