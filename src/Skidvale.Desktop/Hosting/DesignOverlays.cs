namespace Skidvale.Desktop.Hosting;

/// <summary>Makes the interface overlay a window draws over the 3D picture.</summary>
public static class DesignOverlays
{
    public static Func<IDesignOverlay?> Factory { get; set; } = static () => new UiOverlay();

    public static IDesignOverlay? Create() => Factory();
}
