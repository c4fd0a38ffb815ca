using System.Numerics;
using Skidvale.Runtime.Maths;

namespace Skidvale.Content.Vans;

/// <summary>A flat paint shape on both sides of the van, in (z, y); higher layers lie on top.</summary>
public sealed record VanDecal(List<Vector2> Shape, Color Color, bool Glow = false, int Layer = 0, bool OnBox = false);
