using Skidvale.Runtime.Scene;

namespace Skidvale.Ui.Widgets;

/// <summary>Turns its element slowly about its centre (the glow behind a reward).</summary>
public sealed class SpinUI : Component
{
    /// <summary>Degrees per second of game time; negative turns clockwise.</summary>
    public float speed = -24f;

    protected override void Update()
    {
        var angles = Transform.LocalEulerAngles;
        angles.Z = (angles.Z + speed * Time.DeltaTime) % 360f;
        Transform.LocalEulerAngles = angles;
    }
}
