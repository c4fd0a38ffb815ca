using System.Numerics;

namespace Skidvale.Runtime.Rendering;

/// <summary>A recorded trail position (world space), the up direction at that moment and the game time it was laid.</summary>
public readonly record struct TrailPoint(Vector3 Position, Vector3 Up, float Time);
