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
        if (!Waiting(m)) { waited = 0f; return; }
        waited += Time.UnscaledDeltaTime;
        if (waited < readTime) return;
        waited = 0f;
        Press(m);
    }

    // A card is up that a press answers.
    private static bool Waiting(TutorialManager m) =>
        !m.IsStarted || m.isTutorialPause == true || (m.IsFinished && (m.RewardUIScript?.IsShowing == true || m.PraticeReward.panel?.ActiveSelf == true));

    private void Press(TutorialManager m)
    {
        if (!m.IsStarted) m.OnButtonStart();
        else if (m.IsFinished)
        {
            if (m.RewardUIScript?.IsShowing == true) m.OnButtonReward();
            else m.OnPraticeFinished();
        }
        else if (m.CurTutorialPanel != null && m.InGameTutPopups.Length > 1 && m.CurTutorialPanel == m.InGameTutPopups[1].panel) m.OnButtonOK();
        else touch?.Press();
    }
}
