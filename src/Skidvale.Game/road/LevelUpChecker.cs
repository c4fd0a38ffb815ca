using Skidvale.Run;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Road;

/// <summary>Trigger across a level-up straight: the start one begins the level-up, the end one closes it.</summary>
public sealed class LevelUpChecker : Component
{
    public LevelUpCheckerType type;

    /// <summary>The generator that laid this checker.</summary>
    public RoadManager? RoadManager { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        // The van's body object is named "Car"; its other volumes carry other names and must not count twice.
        if (other.SceneObject.Name != "Car" || !InGameManager.IsPlaying) return;
        RoadManager?.IsLevelUp(type == LevelUpCheckerType.Start);
    }
}
