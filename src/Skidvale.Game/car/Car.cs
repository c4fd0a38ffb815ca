using System.Numerics;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Road;
using Skidvale.Run;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Cars;

/// <summary>
/// The van the player drives: runs straight ahead at the level's speed and drifts round a corner's drift point
/// while the finger is down. Its behaviour lives in the shared state objects of <see cref="stateArr"/>.
/// </summary>
public sealed partial class Car : Component
{
    /// <summary>Where a continue puts the van back: the start of a fresh road, facing north.</summary>
    public static readonly Vector3 StartPosition = new(0f, 0.03f, 8f);

    public int RorurNumber;
    private bool isDrifting;
    public float delayTimerInLvUp;
    public bool isDelayInLvUp;
    public int driftAudioNumber;
    public CarState showCarState = CarState.Idle;
    /// <summary>The skid-trail template handed to the wheels.</summary>
    public Template? fxSkid_Base;
    public float TurnDirection = Turn.Right;
    public Transform RorurTransform = null!;
    public Rigidbody Rigidbody = null!;
    public Vector3 PreviousDirection = Vector3.UnitZ;
    public StateMachine<Car> StateMachine = null!;
    public WheelController? WheelController;
    public CarFx CarFx = null!;
    public CarData CarData = null!;

    /// <summary>One state object per <see cref="CarState"/>, in its order; shared by every car.</summary>
    public static readonly FsmState<Car>[] stateArr =
    [
        new CarIdle(),
        new CarMoveForward(),
        new CarDrift(),
        new CarDriftCorrection(),
        new CarDead(),
    ];

    /// <summary>Pauses (true) or resumes the driving tutorial; the tutorial scene connects it.</summary>
    public static Action<bool>? TutorialSetPause;

    /// <summary>True from the start of a drift until its correction ends; writing it shows or hides the skid marks.</summary>
    public bool IsDrifting
    {
        get => isDrifting;
        set
        {
            isDrifting = value;
            if (WheelController != null) WheelController.IsDrifting = value;
        }
    }

    public CarState CurrentState => showCarState;

    protected override void Awake()
    {
        var manager = GameManager.Instance;
        RorurNumber = manager.UserInfoData?.userSelectedRorurNumber ?? 1;
        PrepareSounds();
        RorurTransform = CreateModel(manager);
        // Wheels only for a real model; an empty stand-in has none.
        if (RorurTransform.ChildCount > 0)
            WheelController = RorurTransform.SceneObject.AddComponent<WheelController>(w => w.Init(fxSkid_Base));
        Target = null;
        TargetKey = 0;
        TurnDirection = Turn.Right;
        Rigidbody = SceneObject.GetComponent<Rigidbody>() ?? SceneObject.AddComponent<Rigidbody>();
        Rigidbody.UseGravity = false;
        PreviousDirection = Vector3.UnitZ;
        StateMachine = new StateMachine<Car>();
        StateMachine.Init(this, stateArr[(int)CarState.Idle]);
        CarFx = SceneObject.GetComponent<CarFx>() ?? SceneObject.AddComponent<CarFx>();
        CarFx.Init();
    }

    // The selected van's model under the first child. A van number without a template gets an empty stand-in, so
    // the car still drives (unseen) instead of failing on every later call.
    private Transform CreateModel(GameManager manager)
    {
        var anchor = Transform.ChildCount > 0 ? Transform.GetChild(0) : new SceneObject(World, "Model").Transform;
        if (anchor.Parent != Transform) anchor.SetParent(Transform, false);
        var vans = manager.resourcesCaching.rorurArray;
        var model = RorurNumber >= 1 && RorurNumber <= vans.Count
            ? vans[RorurNumber - 1].Instantiate(World, anchor)
            : new SceneObject(World, "Rorur");
        var t = model.Transform;
        t.SetParent(anchor, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = Vector3.One;
        return t;
    }

    protected override void Start()
    {
        IsDrifting = false;
        CarData = new CarData(GameManager.Instance.SheetData!);
    }

    protected override void OnEnable()
    {
        InGameManager.OnGameStart += Play;
        InGameManager.OnGameReset += ReSet;
        RoadManager.OnRoadLevelUp += RoadLevelUp;
    }

    protected override void OnDisable()
    {
        InGameManager.OnGameStart -= Play;
        InGameManager.OnGameReset -= ReSet;
        RoadManager.OnRoadLevelUp -= RoadLevelUp;
    }

    protected override void Update() => StateMachine.Update();

    /// <summary>Forward speed at the end of the level-up ramp.</summary>
    public const float LevelUpSpeed = 16f;

    /// <summary>How long the level-up ramp runs, in seconds of game time.</summary>
    public const float LevelUpRampTime = 0.5f;

    /// <summary>Units a second the level-up ramp adds each second (0.5 a frame at 60 frames a second).</summary>
    public const float LevelUpRampRate = 30f;

    // Run in the physics step: counted per frame, the ramp's length and the road it covers changed with the frame rate.
    private void StepLevelUpRamp(float step)
    {
        if (!isDelayInLvUp || CarData == null) return;
        delayTimerInLvUp += step;
        CarData.Speed += LevelUpRampRate * step;
        if (delayTimerInLvUp < LevelUpRampTime - 1e-4f) return;
        isDelayInLvUp = false;
        delayTimerInLvUp = 0f;
        CarData.Speed = LevelUpSpeed;
    }

    /// <summary>Raised at the start of each physics step, before the van moves: a finger that plays by itself decides here.</summary>
    public event Action? BeforeStep;

    protected override void FixedUpdate()
    {
        BeforeStep?.Invoke();
        StateMachine.FixedUpdate();
        StepLevelUpRamp(Time.DeltaTime);
    }

    // Axes of the simulated pose: between physics steps the object is shown interpolated, a step behind.

    /// <summary>The van's heading.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rigidbody.Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rigidbody.Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rigidbody.Rotation);

    /// <summary>
    /// Yaw of the model against the van (degrees, positive to the right) as the physics steps see it: the drift and
    /// correction states keep it on step time, so the slide they push along is the same at every frame rate. The
    /// model itself is swung by tweens on frame time for the look, along the same curve.
    /// </summary>
    public float SwingYaw;

    /// <summary>The model's forward axis as the physics steps see it (see <see cref="SwingYaw"/>).</summary>
    public Vector3 SwingForward => Vector3.Transform(Vector3.UnitZ, Rigidbody.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SwingYaw * (MathF.PI / 180f)));

    /// <summary>The van model's forward axis (it includes the drift swing of the model).</summary>
    public Vector3 ModelForward
    {
        get
        {
            var rotation = RorurTransform.LocalRotation;
            for (var t = RorurTransform.Parent; t != null && t != Transform; t = t.Parent) rotation = t.LocalRotation * rotation;
            return Vector3.Transform(Vector3.UnitZ, Rigidbody.Rotation * rotation);
        }
    }
}
