using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Road;

/// <summary>Vanishes when the van passes through it (the gems).</summary>
public sealed class ContactDispear : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag("Car")) SceneObject.SetActive(false);
    }
}
