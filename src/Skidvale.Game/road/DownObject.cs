using Skidvale.Run;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Road;

/// <summary>Road decoration that drops away a moment after the van touches it.</summary>
public sealed class DownObject : Component
{
    public float downPosY;
    public float downDelayTime;
    public float downSpeed = 2f;
    public float time;
    public bool isDown;

    private float standY;

    protected override void Awake()
    {
        standY = Transform.LocalPosition.Y;
        ResetFall();
    }

    // A pooled piece comes back with its decoration standing again, not where it fell last time.
    protected override void OnEnable()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = standY };
    }

    protected override void OnDisable() => ResetFall();

    private void ResetFall()
    {
        isDown = false;
        time = 0f;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag("Car")) isDown = true;
    }

    protected override void Update()
    {
        if (!InGameManager.IsPlaying || !isDown) return;
        if (downDelayTime > time)
        {
            time += Time.DeltaTime * downSpeed;
            return;
        }
        var p = Transform.LocalPosition;
        if (p.Y > downPosY) Transform.LocalPosition = p with { Y = p.Y - Time.DeltaTime };
    }
}
