using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Ui.Widgets;

/// <summary>
/// Slowly breathes a graphic's alpha on real time, so a prompt stays alive on a paused screen (game time stands
/// still there).
/// </summary>
public sealed class BreathingAlpha : Component
{
    public float low = 0.55f;
    public float high = 1f;
    /// <summary>Seconds per full breath.</summary>
    public float period = 1.4f;

    private Graphic? graphic;
    private double startedAt;

    protected override void OnEnable()
    {
        graphic ??= GetComponent<Graphic>();
        startedAt = Time.PreciseUnscaledTime;
    }

    protected override void Update()
    {
        if (graphic == null || period <= 0f) return;
        var phase = (float)((Time.PreciseUnscaledTime - startedAt) / period);
        var wave = 0.5f + 0.5f * MathF.Cos(phase * MathF.Tau);
        graphic.Alpha = low + (high - low) * wave;
    }
}
