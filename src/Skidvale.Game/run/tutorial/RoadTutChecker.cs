using Skidvale.Cars;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Run;

/// <summary>A trigger volume on the tutorial road that opens a lesson when the van drives in.</summary>
public sealed class RoadTutChecker : Component
{
    public InGameTutorialType type;
    /// <summary>Freeze time on entry; at a corner the van is put into its drift at once.</summary>
    public bool IsPause;
    /// <summary>Shown while the van is inside.</summary>
    public SceneObject? enterEffect;

    private bool opened;

    protected override void Awake() => enterEffect?.SetActive(false);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(CarFactory.CarTag)) return;
        enterEffect?.SetActive(true);
        // Each lesson opens once: a van swinging back into the volume must not pause again.
        var manager = TutorialManager.Instance;
        if (opened || manager == null) return;
        opened = true;
        manager.ShowInGameTutorial(type);
        manager.OnSetPause(IsPause);
        if (IsPause) other.SceneObject.GetComponentInParent<Car>()?.OnDriftStart();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.CompareTag(CarFactory.CarTag)) enterEffect?.SetActive(false);
    }
}
