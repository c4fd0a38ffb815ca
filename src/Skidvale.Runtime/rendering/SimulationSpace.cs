namespace Skidvale.Runtime.Rendering;

public enum SimulationSpace
{
    /// <summary>Particles move with the effect's object.</summary>
    Local,
    /// <summary>Particles stay where they were born while the object moves on (smoke, dust).</summary>
    World,
}
