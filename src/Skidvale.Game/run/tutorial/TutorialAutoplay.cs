using Skidvale.Cars;
using Skidvale.Runtime.Scene;

namespace Skidvale.Run;

/// <summary>
/// With the self-playing driver on, plays the tutorial as a player would: presses Start, reads each lesson for a
/// moment, holds at each corner until the van is lined up, and collects at the end.
/// </summary>
public sealed class TutorialAutoplay : Component
{
    /// <summary>Real seconds spent on each card before pressing on.</summary>
    public float readTime = 0.8f;

    /// <summary>Degrees short of the way out at which the finger lifts.</summary>
    public const float ReleaseDegrees = 4f;

    public TutorialManager? manager;
    public TouchScreen? touch;

    private float waited;

    protected override void Update()
    {
        var m = manager;
        if (m == null || m.IsLeaving) return;
        var holding = touch != null && !touch.isPointerUp;
        if (holding)
        {
            var van = m.car;
            if (van == null || van.CurrentState != CarState.Drift || m.TurnLeftDegrees() <= ReleaseDegrees) touch!.Release();
            return;
        }
        if (!m.HasButtonCard && m.isTutorialPause != true) { waited = 0f; return; }
        waited += Time.UnscaledDeltaTime;
        if (waited < readTime) return;
        waited = 0f;
        // A frozen corner has no button: the finger goes down on the road.
        if (!m.PressCardButton()) touch?.Press();
    }
}
