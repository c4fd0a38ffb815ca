/*
 * Passes the window's overlay calls on to one UiRenderer, built over the content root that class
 * finds and disposed with this object.
 */
using Skidvale.Desktop.Rendering;
using Skidvale.Desktop.Ui;
using Skidvale.Runtime.Scene;

namespace Skidvale.Desktop.Hosting;

/// <summary>The interface renderer as the window's overlay.</summary>
internal sealed class UiOverlay : IDesignOverlay
{
    private readonly UiRenderer renderer = new(UiRenderer.FindContentRoot());

    public void Draw(World world, DesignViewport view) => renderer.Draw(world, view);

    public void Dispose() => renderer.Dispose();
}
