using System.Numerics;

namespace Skidvale.Runtime.Physics;

/// <summary>One contact point of a pair and its solver state for the current step.</summary>
internal struct SolverContact
{
    public Vector3 Point, Ra, Rb;
    public float Separation;
    public float MassN, MassT1, MassT2;
    public float AccN, AccT1, AccT2, AccP;
    public float Target, BiasP;
}
