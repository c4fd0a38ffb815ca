/*
 * Sets up a small scene in which car tests can step the game frame by frame. The constructor swaps
 * the shared van and effect templates for test ones, lays the road, lets the caller add objects,
 * then builds the van and the dead zone and runs one frame. A test then calls Start and drives
 * time through the host. Much of the state is reached through static members of the game, so a rig
 * must be disposed before the next one is made.
 */
using System.Numerics;
using Skidvale.Cars;
using Skidvale.Core;
using Skidvale.Game.Tests.Run;
using Skidvale.Run;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Game.Tests.Cars;

/// <summary>
/// The started game with a test scene: a flat ground from z = 0 northward (top at y = 0), the van
/// built by <see cref="CarFactory"/> from a small four-wheeled test van with every effect anchor, and the dead zone.
/// One physics step per frame.
/// </summary>
public sealed class CarRig : IDisposable
{
    public const string FxParticleName = "Particles";

    public readonly RunSceneFixture Scene;
    public Car Car = null!;
    public DeadZone DeadZone = null!;
    public SceneObject RoadObject = null!;

    /// <summary>
    /// The van number changes what the game selects, not the model, since the test van fills the
    /// whole list. Tests use it for behaviour that hangs on the number, such as the bonus voices.
    /// </summary>
    public CarRig(float roadLength = 200f, float roadWidth = 200f, Action<World>? extra = null, int van = 1)
    {
        Scene = new RunSceneFixture(world =>
        {
            new SceneObject(world, "InGameManager").AddComponent<InGameManager>();
            GameManager.Instance.UserInfoData.userSelectedRorurNumber = van;
            var resources = GameManager.Instance.resourcesCaching;
            // 45 entries let a van number up to 45 find a model.
            resources.rorurArray = Enumerable.Repeat(TestVan, 45).ToList();
            resources.rorurFxArray = FxNames.Select(FxTemplate).ToList();
            RoadObject = new SceneObject(world, "Test Road") { Layer = LayerMask.Road };
            RoadObject.AddComponent<BoxCollider>(b =>
            {
                b.Size = new Vector3(roadWidth, 1f, roadLength);
                // Puts the top at -0.5 + 0.5 = 0 and the near edge at z 0: a length of 20 is
                // centred on 10 and covers 0 to 20.
                b.Center = new Vector3(0f, -0.5f, roadLength * 0.5f);
            });
            // Runs while Car and DeadZone are still null, so a callback can add objects but not
            // touch the van.
            extra?.Invoke(world);
            Car = CarFactory.Build(world);
            DeadZone = CarFactory.BuildDeadZone(world);
        });
        // Tests turn frames into time with this value: 50 frames are one second. A test that
        // changes it must do its sums in step time instead.
        Host.FrameTime = 0.02f;
        Host.Frame();
    }

    public HeadlessHost Host => Scene.Host;

    public World World => Scene.World;

    /// <summary>
    /// The state array is indexed by the enum's value, so changing the order of one without the
    /// other makes these casts fail.
    /// </summary>
    public CarDrift Drift => (CarDrift)Car.stateArr[(int)CarState.Drift];

    public CarDriftCorrection Correction => (CarDriftCorrection)Car.stateArr[(int)CarState.DriftCorrection];

    public CarDead DeadState => (CarDead)Car.stateArr[(int)CarState.Dead];

    /// <summary>A drift point at a world position (the van drifts round it while it is set).</summary>
    public Transform Point(Vector3 position)
    {
        var p = new SceneObject(World, "Drift Point").Transform;
        p.Position = position;
        return p;
    }

    /// <summary>
    /// Runs one frame after the start, so tests read the van's position afterwards and measure from
    /// there.
    /// </summary>
    public void Start()
    {
        InGameManager.DoGameStart();
        Host.Frame();
    }

    public void Dispose()
    {
        // The start counter lives in memory across scenes; other tests expect a fresh one.
        InGameManager.ResetStartCounter();
        Scene.Dispose();
    }

    public static readonly string[] FxNames = ["Fx_Smoke_Base", "Fx_Smoke_Fire", "Fx_Dust", "Fx_HeadLight_Left", "Fx_HeadLight_Right", "Fx_Wind", "Fx_Hit"];

    private static Template FxTemplate(string name) => new(name, w =>
    {
        var root = new SceneObject(w, name);
        var child = new SceneObject(w, FxParticleName);
        child.Transform.SetParent(root.Transform, false);
        // With no play on awake, an effect found playing was started by the game's code, which
        // gives the IsPlaying checks their meaning.
        child.AddComponent<ParticleEffect>(p => p.PlayOnAwake = false);
        return root;
    });

    /// <summary>Child 0 the body with the anchors, children 1-4 the wheels (two facing backwards on the left).</summary>
    public static readonly Template TestVan = new("Test Van", w =>
    {
        var van = new SceneObject(w, "Test Van");
        var body = Child(w, van, "Body", new Vector3(0f, 0.6f, 0f), Mesh(new Vector3(1.2f, 0.8f, 2.2f)));
        // Anchors are told apart by tag, and a tag may occur twice: the two ExhaustPos anchors go
        // with the two base smoke effects the factory test expects. Positions are relative to the
        // body, so AheadPos sits at height 0.6 + 0.2 = 0.8.
        foreach (var (tag, pos) in new[]
                 {
                     ("AheadPos", new Vector3(0f, 0.2f, 1.2f)), ("ExhaustPos", new Vector3(0.3f, -0.3f, -1.1f)),
                     ("ExhaustPos", new Vector3(-0.3f, -0.3f, -1.1f)), ("ExhaustAddPos", new Vector3(0f, -0.4f, -1f)),
                     ("HeadLightPos_R", new Vector3(0.4f, 0f, 1.1f)), ("HeadLightPos_L", new Vector3(-0.4f, 0f, 1.1f)),
                     ("ImmediatePos", new Vector3(0f, 0f, 0f)),
                 })
        {
            var anchor = Child(w, body, tag, pos, null);
            anchor.Tag = tag;
        }
        // Wheels are 0.6 high and centred at 0.3, so they touch y = 0, while the body's underside
        // is at 0.6 - 0.4 = 0.2. The wheels thus set the van's lowest point.
        var wheel = Mesh(new Vector3(0.25f, 0.6f, 0.6f));
        Child(w, van, "Wheel FR", new Vector3(0.6f, 0.3f, 0.7f), wheel);
        // The half turn makes this a backward-facing wheel, for which the factory test expects a
        // direction of -1.
        Child(w, van, "Wheel FL", new Vector3(-0.6f, 0.3f, 0.7f), wheel).Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Child(w, van, "Wheel RR", new Vector3(0.6f, 0.3f, -0.7f), wheel);
        Child(w, van, "Wheel RL", new Vector3(-0.6f, 0.3f, -0.7f), wheel).Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        return van;
    });

    private static Mesh Mesh(Vector3 size)
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, size);
        return b.Build("Box");
    }

    private static SceneObject Child(World w, SceneObject parent, string name, Vector3 position, Mesh? mesh)
    {
        var o = new SceneObject(w, name);
        o.Transform.SetParent(parent.Transform, false);
        // Set after parenting, so the offset is taken from the parent rather than the world.
        o.Transform.LocalPosition = position;
        if (mesh != null)
        {
            o.AddComponent<MeshFilter>(f => f.Mesh = mesh);
            o.AddComponent<MeshRenderer>();
        }
        return o;
    }
}
