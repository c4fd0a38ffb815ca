using System.Collections;
using Skidvale.Cars;
using Skidvale.Core;
using Skidvale.Road;
using Skidvale.Runtime.Input;
using Skidvale.Runtime.Tasks;

namespace Skidvale.Run;

public sealed partial class TutorialManager
{
    /// <summary>Degrees short of the way out at which a lifted finger counts as lined up and straightens the van.</summary>
    public const float LinedUpDegrees = 20f;

    /// <summary>Degrees past the way out at which a finger still held is let go for the player.</summary>
    public const float OverturnDegrees = 6f;

    /// <summary>Units per second per second the van brakes after the finish, to stand on the last straight.</summary>
    public const float FinishBraking = 7f;

    /// <summary>Real seconds the wreck is shown before the lesson road starts again.</summary>
    public const float RetryDelay = 1.6f;

    private static readonly WaitRealtimeSeconds retryWait = new(RetryDelay);
    private Action<bool>? carPause;
    private InGameManager.GameOver? fellOff;

    protected override void OnEnable()
    {
        Claim();
        World.Ui.AddFingerKeyOwner(this);
        Car.TutorialSetPause = carPause ??= OnCarPause;
        InGameManager.OnGameOver += fellOff ??= FellOff;
    }

    protected override void OnDisable()
    {
        World.Ui.RemoveFingerKeyOwner(this);
        if (Car.TutorialSetPause == carPause) Car.TutorialSetPause = null;
        InGameManager.OnGameOver -= fellOff;
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.FingerKeyDown && HasButtonCard) PressCardButton();
        var van = car;
        if (van == null || van.IsDestroyed || !InGameManager.IsPlaying) return;
        // Held on past the way out, the drift would run the van off the corner: the lesson lets go for the player.
        if (van.CurrentState == CarState.Drift && isTutorialPause != true && TurnLeftDegrees() <= -OverturnDegrees)
            van.ChangeState(CarState.DriftCorrection);
        if (IsFinished) StopAtTheFinish(van);
        else TurnForTheHomeStraight(van);
    }

    /// <summary>Seconds the view takes to swing round with the van in the last curve.</summary>
    public const float HomeTurnTime = 1.6f;

    private bool viewTurned;

    // After the last curve, a hairpin, the road runs back toward the camera to the finish: as the van drifts round
    // it, the view swings round with it to look down the home straight, as it turns for a level that runs that way.
    private void TurnForTheHomeStraight(Car van)
    {
        if (viewTurned || !onLastCurve || van.CurrentState != CarState.Drift) return;
        viewTurned = true;
        RoadManager.LevelDirection = RoadDirection.South;
        cameraController?.TurnToLevel(HomeTurnTime);
    }

    // Past the finish line the van brakes to a stand on the road, whatever the finger does: no new drift, and the
    // pieces it stands on do not sink away under it as driven pieces do.
    private void StopAtTheFinish(Car van)
    {
        van.Target = null;
        if (van.CurrentState == CarState.Drift) van.ChangeState(CarState.DriftCorrection);
        if (van.CurrentState is CarState.MoveForward or CarState.DriftCorrection && van.CarData != null)
            van.CarData.Speed = MathF.Max(0f, van.CarData.Speed - FinishBraking * Time.DeltaTime);
        finishRoad ??= World.FindObjectsOfType<Skidvale.Road.Road>();
        foreach (var piece in finishRoad) piece.OnDown = false;
    }

    private IReadOnlyList<Skidvale.Road.Road>? finishRoad;

    // The van's own release asks for a pause while it still has the corner's drift point. Lined up with the way
    // out it straightens instead, as the lesson tells the player; earlier the lesson pauses and repeats.
    private void OnCarPause(bool pause)
    {
        var van = car;
        if (pause && van != null)
        {
            // A release while the van is already straightening is the end of that drift, not a new lesson.
            if (van.CurrentState != CarState.Drift) return;
            if (TurnLeftDegrees() <= LinedUpDegrees)
            {
                van.ChangeState(CarState.DriftCorrection);
                return;
            }
        }
        OnSetPause(pause);
    }

    /// <summary>
    /// Degrees the drifting van still has to turn to face the way out of its corner (negative once past it);
    /// 0 without a corner.
    /// </summary>
    public float TurnLeftDegrees()
    {
        var van = car;
        var piece = van?.Target?.SceneObject.GetComponentInParent<Skidvale.Road.Road>();
        if (van == null || piece == null) return 0f;
        return CarDrift.DegreesToGo(van.Forward, RoadManager.DirectionVector(piece.exitDirection), van.TurnDirection);
    }

    // A van that still leaves the road is not left lying there: after a look at the wreck the lesson road
    // starts again from its start card.
    private void FellOff(GameOverType type)
    {
        if (IsLeaving || IsFinished) return;
        StartTask(Retry());
    }

    private IEnumerator Retry()
    {
        yield return retryWait;
        if (IsLeaving) yield break;
        IsLeaving = true;
        GameManager.Instance.IsPlayingTutorial = false;
        SetTimeFrozen(false);
        RestoreAudio();
        SceneLoader.Load(SceneType.TutorialGame);
    }
}
