using System.Numerics;
using Skidvale.Cars;
using Skidvale.Core;
using Skidvale.Road;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Util_Coroutine;
using RenderCamera = Skidvale.Runtime.Rendering.Camera;

namespace Skidvale.Run;

/// <summary>
/// The driving camera: holds the menu pose, eases back to a high three-quarter view when a run starts and
/// follows the van with a fixed world offset; zooms at level-ups, swaps stance for levels that run the other
/// way, takes each level's sky colour and watches the wreck at a crash.
/// </summary>
public sealed partial class CameraController : Component
{
    public static readonly FsmState<CameraController>[] stateArr =
    [
        new CameraTargetZoomOut(),
        new CameraFollowTarget(),
        new CameraGameOver(),
    ];

    public Curve defaultCurve = Tween.defaultCurve;
    public bool isLeftStance = true;
    public Vector3 rightViewPos;
    public Vector3 leftViewPos;
    public Quaternion rightViewRot;
    public Quaternion leftViewRot;
    public GameCameraState showCameraState;
    public Transform? target;
    public Vector3 DistanceInTarget;
    public Quaternion RotationInTarget;
    public float Damping;
    public Animator? Animator;
    public RenderCamera Camera = null!;
    public StateMachine<CameraController> StateMachine = new();

    /// <summary>Raised when a run starts; the menu state answers by switching to the follow.</summary>
    public event Action<CameraController>? OnTargetFollow;

    /// <summary>Seconds of the ease from the menu's close view to the driving view.</summary>
    public const float RunStartEaseTime = 3f;

    public static readonly Vector3 MenuDistance = new(1.4f, 1.2f, -2.6f);
    public static readonly Vector3 MenuRotationEuler = new(4.83f, -29.3f, 0f);
    public static readonly Vector3 LeftViewPosition = new(2.9f, 6.3f, -7.5f);
    public static readonly Vector3 RightViewPosition = new(-2.9f, 6.3f, -7.5f);

    protected override void Awake()
    {
        StartTask(SetDamping(false));
        DistanceInTarget = MenuDistance;
        RotationInTarget = MathX.Euler(MenuRotationEuler);
        rightViewPos = RightViewPosition;
        leftViewPos = LeftViewPosition;
        rightViewRot = MathX.Euler(38.078f, 21.14f, 0f);
        leftViewRot = MathX.Euler(38.078f, -21.14f, 0f);
        Animator ??= GetComponent<Animator>();
        Camera = GetComponent<RenderCamera>() ?? GetComponentInChildren<RenderCamera>(true)
            ?? throw new InvalidOperationException("The driving camera needs a camera on its object.");
        StateMachine.Init(this, stateArr[(int)GameCameraState.TargetZoomOut]);
    }

    protected override void OnEnable()
    {
        InGameManager.OnGameStart += TargetFollow;
        InGameManager.OnGameReset += ReSet;
        InGameManager.OnGameOver += ZoomOut;
        InGameManager.OnCarBroken += ZoomIn;
        InGameManager.OnCarWreck += Wreck;
        RoadManager.OnRoadLevelUp += RoadLevelUp;
        RoadManager.OnChangeBackColor += ChangeColor;
    }

    protected override void OnDisable()
    {
        InGameManager.OnGameStart -= TargetFollow;
        InGameManager.OnGameReset -= ReSet;
        InGameManager.OnGameOver -= ZoomOut;
        InGameManager.OnCarBroken -= ZoomIn;
        InGameManager.OnCarWreck -= Wreck;
        RoadManager.OnRoadLevelUp -= RoadLevelUp;
        RoadManager.OnChangeBackColor -= ChangeColor;
    }

    protected override void Update() => StateMachine.Update();

    protected override void FixedUpdate() => StateMachine.FixedUpdate();

    protected override void LateUpdate() => StateMachine.LateUpdate();

    public void ChangeState(GameCameraState state)
    {
        showCameraState = state;
        StateMachine.ChangeState(stateArr[(int)state]);
    }

    /// <summary>The van's position, or the camera's own when nothing is followed.</summary>
    internal Vector3 TargetPosition => target != null ? target.Position : Transform.Position - DistanceInTarget;

    internal void RaiseTargetFollow() => OnTargetFollow?.Invoke(this);

    public void TargetFollow()
    {
        RaiseTargetFollow();
        // From the menu's close view the turn comes with the ease back, so the picture never jumps.
        TurnToLevel(RunStartEaseTime);
        StartTask(LerpMove(RunStartEaseTime));
    }

    public void RoadLevelUp(bool _onBegin)
    {
        if (!InGameManager.IsPlaying) return;
        if (_onBegin)
        {
            StartTask(LerpFieldOfView(ConstValue.InGameViewZoomOut, ConstValue.InGameViewZoomIn, 0.5f));
            return;
        }
        StartTask(LerpFieldOfView(ConstValue.InGameViewZoomIn, ConstValue.InGameViewZoomOut, 0.5f));
        TurnToLevel(LevelTurnTime);
        var direction = RoadManager.LevelDirection;
        if (isLeftStance && direction == RoadDirection.East)
        {
            DistanceInTarget = rightViewPos;
            RotationInTarget = rightViewRot;
            isLeftStance = false;
            StartTask(SetDamping(true));
        }
        else if (!isLeftStance && direction == RoadDirection.South)
        {
            DistanceInTarget = leftViewPos;
            RotationInTarget = leftViewRot;
            isLeftStance = true;
            StartTask(SetDamping(true));
        }
    }

    public void ZoomOut(GameOverType _gameOverType)
    {
        if (showCameraState == GameCameraState.GameOver) return;
        ChangeState(GameCameraState.GameOver);
        StartTask(LerpFieldOfView(ConstValue.InGameViewZoomOut, ConstValue.GameOverViewZoomIn, 0.5f));
    }

    public void ZoomIn() => StartTask(LerpFieldOfView(ConstValue.GameOverViewZoomIn, ConstValue.GameOverViewZoomOut, 0.5f));

    public void ReSet()
    {
        StopAllTasks();
        ChangeState(GameCameraState.FollowTarget);
        TurnToLevel(0f);
        Lead = Vector3.Zero;
        Camera.FieldOfView = ConstValue.InGameViewZoomOut;
        // A camera on a child of the rig keeps the aim the wreck gave it unless it is put straight again.
        var lens = Camera.Transform;
        if (lens != Transform)
        {
            lens.LocalPosition = Vector3.Zero;
            lens.LocalRotation = Quaternion.Identity;
        }
    }

    public void ChangeColor(string _startColor, string _endColor, float _changeTime) =>
        StartTask(ChangeCameraBackgroundColor(_startColor, _endColor, _changeTime));

    // The wreck's impacts shake the camera only while it watches the wreck.
    private void Wreck()
    {
        if (StateMachine.currentState is CameraGameOver gameOver && gameOver.controller == this) gameOver.Shake();
    }
}
