using Skidvale.Runtime.Scene;

namespace Skidvale.Cars;

/// <summary>The van the player drives.</summary>
public sealed partial class Car : Component
{
    /// <summary>The drift point of the corner zone the van is in; set and cleared by the drift-point checkers.</summary>
    public Transform? Target;

    /// <summary>Number of the drift-point checker that set <see cref="Target"/>.</summary>
    public int TargetKey;
}
