/*
 * Turns physics callbacks into an ordered list of strings, so a test can compare a whole history
 * at once.
 */
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Tests.Physics;

/// <summary>Records the physics reports its object receives, as "enter:Name", "exit:Name", "hit:Name".</summary>
internal sealed class PhysicsProbe : Component
{
    public readonly List<string> Log = new();
    /// <summary>
    /// Entry n belongs to the nth "hit:" line of the log, as both are added together.
    /// </summary>
    public readonly List<Collision> Hits = new();

    protected internal override void OnTriggerEnter(Collider other) => Log.Add("enter:" + other.Name);
    protected internal override void OnTriggerExit(Collider other) => Log.Add("exit:" + other.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Log.Add("hit:" + collision.Collider.Name);
        Hits.Add(collision);
    }
}
