namespace Skidvale.Runtime.Rendering;

public enum CameraClearFlags
{
    /// <summary>Clear to the background colour (and depth).</summary>
    SolidColor,
    /// <summary>Keep the picture of earlier cameras; clear only depth.</summary>
    DepthOnly,
    /// <summary>Clear nothing.</summary>
    Nothing,
}
