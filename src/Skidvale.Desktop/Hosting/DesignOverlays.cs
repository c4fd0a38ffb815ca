namespace Skidvale.Desktop.Hosting;

/// <summary>Makes the interface overlay a window draws over the 3D picture.</summary>
public static class DesignOverlays
{
    public static Func<IDesignOverlay?> Factory { get; set; } = static () => null;

    public static IDesignOverlay? Create() => Factory();
}
