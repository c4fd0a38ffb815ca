namespace Skidvale.Content.Vans;

/// <summary>The solid a <see cref="VanPart"/> is made of.</summary>
public enum PartShape { Box, RoundedBox, CylinderX, CylinderY, CylinderZ, Sphere, Fin }
