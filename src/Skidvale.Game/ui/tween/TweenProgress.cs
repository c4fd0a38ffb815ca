using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Time;

namespace Util_Coroutine;

/// <summary>Progress of one tween: game time over duration, read through the curve.</summary>
internal struct TweenProgress
{
    private readonly GameClock clock;
    private readonly float time;
    private readonly Curve curve;
    private float t;

    public TweenProgress(GameClock clock, float time, Curve? curve)
    {
        this.clock = clock;
        this.time = time;
        this.curve = curve ?? Tween.defaultCurve;
    }

    public TweenProgress(Component target, float time, Curve? curve) : this(target.World.Clock, time, curve) { }

    public TweenProgress(Transform target, float time, Curve? curve) : this(target.SceneObject.World.Clock, time, curve) { }

    /// <summary>For targets that belong to no object: the clock of the world being run.</summary>
    public static GameClock CurrentClock =>
        World.Current?.Clock ?? throw new InvalidOperationException("A tween needs a running world.");

    /// <summary>Advances by this frame's game time; false once the previous step reached the end.</summary>
    public bool Next(out float factor)
    {
        if (!(t < 1f)) { factor = 1f; return false; }
        // A tween of no length writes its end value in its first step.
        t = time > 0f ? t + clock.DeltaTime / time : 1f;
        factor = MathX.Clamp01(curve.Evaluate(t));
        return true;
    }
}
