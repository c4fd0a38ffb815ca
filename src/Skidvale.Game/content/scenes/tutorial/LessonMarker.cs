using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Scenes.Tutorial;

/// <summary>
/// The glow a lesson lays on the road: the line to drift along and a ring round the point the van turns about.
/// It breathes on real time, so it still moves while the lesson holds the game still.
/// </summary>
public sealed class LessonMarker : Component
{
    public const float Period = 1.1f;

    public Material? glow;
    public Transform? ring;
    public Color color = Color.FromBytes(255, 138, 61);

    private float clock;

    protected override void OnEnable() => clock = 0f;

    protected override void Update()
    {
        clock = (clock + Time.UnscaledDeltaTime) % Period;
        var wave = 0.5f - 0.5f * MathF.Cos(clock / Period * MathF.Tau);
        glow?.SetColor(Material.ColorProperty, color.WithAlpha(0.45f + 0.5f * wave));
        if (ring == null) return;
        var s = 0.85f + 0.4f * wave;
        ring.LocalScale = new Vector3(s, 1f, s);
    }
}
