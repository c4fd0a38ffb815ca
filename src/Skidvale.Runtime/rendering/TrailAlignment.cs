namespace Skidvale.Runtime.Rendering;

public enum TrailAlignment
{
    /// <summary>The ribbon turns to face the camera.</summary>
    View,
    /// <summary>The ribbon lies flat across the object's up direction (marks on a road).</summary>
    Flat,
}
