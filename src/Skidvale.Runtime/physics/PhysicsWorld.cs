using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Physics;

/// <summary>Colliders and bodies of one world; stepped by the frame loop.</summary>
public sealed partial class PhysicsWorld
{
    private readonly World world;

    internal PhysicsWorld(World world) => this.world = world;

    /// <summary>Moves bodies by one step, then reports triggers and collisions.</summary>
    internal void Step(float dt) => StepCore(dt);

    partial void StepCoreImpl(float dt);

    private void StepCore(float dt) => StepCoreImpl(dt);
}
