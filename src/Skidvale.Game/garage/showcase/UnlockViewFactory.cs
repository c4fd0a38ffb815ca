/*
 * Assembles the stage, camera, light and canvas in code, then adds an UnlockManager that holds the
 * parts it has to drive. Spin, Turn, Pop and Burst each wrap one clip in a controller with an Idle
 * and a Play state, switched by the Bool that UnlockManager sets on opening and closing. The
 * manager is added last because it needs the stand, title, button and animators. The stage root
 * stays active while the camera, light and canvas are returned switched off.
 */
using System.Numerics;
using Skidvale.Content.Collection;
using Skidvale.Content.Ui;
using Skidvale.Core;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.General;
using Skidvale.Ui.Widgets;

namespace Skidvale.Garage;

/// <summary>
/// Builds the new-van view, switched off: its own stage away from the showcase (a stand in front of a turning
/// sunburst), camera and light, and a canvas with the title, the button and the confetti.
/// </summary>
public static class UnlockViewFactory
{
    /// <summary>The view's stage stands far off to the side, so neither camera sees the other's stage.</summary>
    public static readonly Vector3 StageAt = new(80f, 0f, 0f);
    public static readonly Color Sky = Color.FromBytes(54, 30, 110);

    /// <summary>
    /// UnlockManager holds no reference to the camera, light or canvas, so whoever receives this
    /// record has to keep them in order to switch them on and off.
    /// </summary>
    public sealed record View(UnlockManager Manager, SceneObject Camera, SceneObject Light, SceneObject Canvas);

    /// <summary>
    /// With a null pool the manager clones each model from its template and destroys it afterwards.
    /// </summary>
    public static View Build(World world, ObjectPooling? pool = null)
    {
        var root = new SceneObject(world, "Unlock Stage");
        root.Transform.Position = StageAt;
        var stand = new SceneObject(world, "Unlock Garage");
        stand.Transform.SetParent(root.Transform, false);
        stand.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        // The new van turns slowly on its stand, starting three-quarters on to the camera.
        stand.Transform.LocalRotation = MathX.Euler(0f, 215f, 0f);
        // The deck is a child of the stand and turns with the van. The plinth hangs from the root
        // 0.2 lower, at 2.4, and stays still.
        Solid(world, stand.Transform, "Unlock Deck", StageMeshes.Turntable(), Vector3.Zero, new Vector3(1.9f, 1.3f, 1.9f));
        Solid(world, root.Transform, "Unlock Plinth", StageMeshes.Plinth(), new Vector3(0f, 2.6f - 0.2f, 0f), new Vector3(1.9f, 1.3f, 1.9f));

        // At z 6 the rays are behind the stand as seen from the camera, which looks along positive
        // z from -13.5.
        var rays = Solid(world, root.Transform, "Unlock Rays", StageMeshes.Sunburst(18, 9f), new Vector3(0f, 3.2f, 6f), Vector3.One);
        // Replaces the plain white material that Solid gave. Unlit keeps the stage light from
        // shading the rays, and the alpha of 0.16 needs Transparent to show as a faint glow.
        rays.GetComponent<MeshRenderer>()!.Material = new Material("Unlock Rays", new Color(1f, 0.8f, 0.42f, 0.16f)) { Unlit = true, Transparent = true };

        var light = new SceneObject(world, "Unlock Light");
        light.Transform.EulerAngles = new Vector3(35f, -30f, 0f);
        light.AddComponent<Light>(l => { l.Color = new Color(1f, 0.94f, 0.85f); l.Intensity = 1f; });

        var cam = new SceneObject(world, "Unlock Camera");
        cam.Transform.Position = StageAt + new Vector3(0f, 6.4f, -13.5f);
        // Aims at a point 3.0 above the stage origin: 3.4 down over 13.5 forward, a tilt of about
        // 14 degrees. Both points start from StageAt, so the stage can move without changing the
        // view.
        cam.Transform.Rotation = MathX.LookRotation(StageAt + new Vector3(0f, 3.0f, 0f) - cam.Transform.Position);
        cam.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 40f;
            c.BackgroundColor = Sky;
            c.NearClip = 0.1f;
            // The rays, the farthest piece built here, are about 20 units from the camera, well
            // inside this range.
            c.FarClip = 60f;
        });

        var canvas = UiFactory.Canvas(world, "Unlock Canvas", 20);
        var ui = canvas.RectTransform;
        var title = UiFactory.Rect(ui, "Unlock Title", new Vector2(900, 200), new Vector2(0, 620));
        // The glow is a child of the title, so it shows, hides and pops together with it.
        UiFactory.Image(UiFactory.Rect(title, "Unlock Title Glow", new Vector2(900, 900)), new Color(1f, 0.9f, 0.6f, 0.35f), IconArt.Rays)
            .SceneObject.AddComponent<SpinUI>();
        var ribbon = UiFactory.Panel(title, "Unlock Title Ribbon", new Vector2(760, 170), GeneralUiColors.Accent, 85);
        var heading = UiFactory.Text(ribbon.Transform, "Text_NewVanTitle", "New van!", 100, Color.White, new Vector2(700, 150));
        heading.Overflow = TextOverflow.ShrinkToFit;
        heading.MinFontSize = 50;
        heading.ShadowColor = new Color(0.45f, 0.16f, 0f, 0.45f);
        heading.ShadowOffset = new Vector2(0f, -6f);
        heading.Padding = UiFactory.RibbonTitlePadding;
        // The van's name sits under the ribbon, so the player learns what they made.
        var vanName = UiFactory.Text(title, "Unlock Van Name", "", 72, Color.White, new Vector2(860, 100), new Vector2(0, -150));
        // The text starts empty; UnlockManager.Sequence has the language manager fill it just
        // before the title appears. Long names shrink from 72 down to 36.
        vanName.Overflow = TextOverflow.ShrinkToFit;
        vanName.MinFontSize = 36;
        vanName.OutlineColor = Color.FromBytes(70, 40, 110);
        vanName.OutlineWidth = 6f;

        // Declared ahead of the button because the click handler captures the variable, not its
        // present value. It is filled further down, once the manager exists; until then the ?.
        // makes a click do nothing.
        UnlockManager? manager = null;
        var get = UiFactory.Button(ui, "Text_NewVanGet Button", "Awesome!", new Vector2(600, 170), Color.FromBytes(64, 186, 110),
            () => manager?.OnClick_Get(), new Vector2(0, -640), 76, labelName: "Text_NewVanGet");
        // Relies on UiFactory.Button making the label the button's first child; a change there
        // would break this lookup.
        var label = get.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        label.Overflow = TextOverflow.ShrinkToFit;
        label.MinFontSize = 36;
        get.SceneObject.AddComponent<BreathingAlpha>(b => b.low = 0.85f);

        var confetti = Confetti(ui);
        // UnlockManager sets the same Bool on every entry, so a new animator needs a controller
        // with that parameter.
        var animators = new List<Animator>
        {
            Spin(rays, 9f),
            Turn(stand, 24f),
            Pop(title.SceneObject, title),
            Burst(confetti),
        };

        manager = root.AddComponent<UnlockManager>(m =>
        {
            m.unlockGarage = stand.Transform;
            m.getButton = get.SceneObject;
            m.title = title.SceneObject;
            m.vanName = vanName;
            m.unlockAnimatorArray = animators;
            m.objectPooling = pool;
        });
        // Sequence switches these two back on at its end, 3.0 seconds after opening.
        title.SceneObject.SetActive(false);
        get.SceneObject.SetActive(false);
        // The root is left active on purpose: UnlockManager subscribes to OnUnlock in OnEnable, so
        // it has to be enabled to hear the call that opens the view.
        cam.SetActive(false);
        light.SetActive(false);
        canvas.SceneObject.SetActive(false);
        return new View(manager, cam, light, canvas.SceneObject);
    }

    /// <summary>
    /// Position and scale are local to the parent, and the material takes the object's name with
    /// plain white, which the caller may replace.
    /// </summary>
    private static SceneObject Solid(World world, Transform parent, string name, Mesh mesh, Vector3 position, Vector3 scale)
    {
        var o = new SceneObject(world, name);
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshFilter>(f => f.Mesh = mesh);
        o.AddComponent<MeshRenderer>(r => r.Material = new Material(name, Color.White));
        return o;
    }

    // Idle holds still; while "IsPlay" is on, the rays turn.
    private static Animator Spin(SceneObject target, float degreesPerSecond)
    {
        var t = target.Transform;
        // One full turn lasts 360 / speed, so 9 degrees a second gives a 40 second clip. Ending on
        // 360 brings the rays back to where they began, and the loop shows no jump.
        var turn = new AnimationClip("Play", 360f / degreesPerSecond, loop: true)
            .Track(a => t.LocalRotation = MathX.Euler(0f, 0f, -a), (0f, 0f), (360f / degreesPerSecond, 360f));
        return target.AddComponent<Animator>(a => a.Controller = Toggle(turn));
    }

    // While the view plays, the stand turns about its upright axis.
    private static Animator Turn(SceneObject stand, float degreesPerSecond)
    {
        var t = stand.Transform;
        // At 24 degrees a second a turn takes 15 seconds. The 215 added below matches the rotation
        // Build gives the stand, so the first frame does not snap; change both together.
        var period = 360f / degreesPerSecond;
        var turn = new AnimationClip("Play", period, loop: true)
            .Track(a => t.LocalRotation = MathX.Euler(0f, 215f + a, 0f), (0f, 0f), (period, 360f));
        return stand.AddComponent<Animator>(a => a.Controller = Toggle(turn));
    }

    // The title drops in big and settles.
    private static Animator Pop(SceneObject target, RectTransform rect)
    {
        // Scale goes from 1.6 past its goal to 0.92 at 0.25 s, then to 1 at 0.45 s. The clip does
        // not loop, so the pop happens once per opening.
        var pop = new AnimationClip("Play", 0.45f).Scale(rect, (0f, 1.6f), (0.25f, 0.92f), (0.45f, 1f));
        return target.AddComponent<Animator>(a => a.Controller = Toggle(pop));
    }

    // Confetti falls from the top edge once the burst goes off, for as long as the view stays open.
    private static Animator Burst(ParticleEffect confetti)
    {
        var fx = confetti;
        // The event falls at 0.2 + 1.5 + 1.05 = 2.75 s, together with fxEnd in
        // UnlockManager.Sequence. The clip must stay longer than that sum or the event would lie
        // outside it. As the clip loops every 4 seconds the event comes round again, and the
        // IsPlaying test lets confetti that is already falling carry on.
        var rain = new AnimationClip("Play", 4f, loop: true)
            .Event(UnlockManager.SoundDelay + UnlockManager.GatherDelay + UnlockManager.BurstDelay, () =>
            {
                fx.SceneObject.SetActive(true);
                if (!fx.IsPlaying) fx.Play();
            });
        // Idle needs a clip of its own here, unlike in Toggle, because going back to it has to
        // clear the confetti and hide it.
        var idle = new AnimationClip("Idle", 0.1f, loop: true).Event(0f, () =>
        {
            fx.Stop(clear: true);
            fx.SceneObject.SetActive(false);
        });
        var controller = new AnimatorController().Parameter(UnlockManager.PlayParameter, AnimatorParameterType.Bool);
        controller.AddState("Idle", idle).AddTransition("Play").WhenBool(UnlockManager.PlayParameter, true);
        controller.AddState("Play", rain).AddTransition("Idle").WhenBool(UnlockManager.PlayParameter, false);
        controller.DefaultState = "Idle";
        // The animator sits on the holder, since its clips switch the confetti object off and on;
        // placed on that object it would be switched off with it. The confetti therefore needs a
        // parent.
        return fx.SceneObject.Transform.Parent!.SceneObject.AddComponent<Animator>(a => a.Controller = controller);
    }

    private static AnimatorController Toggle(AnimationClip play)
    {
        var controller = new AnimatorController().Parameter(UnlockManager.PlayParameter, AnimatorParameterType.Bool);
        // Idle has no clip, so it moves nothing; the Bool alone carries the controller to Play and
        // back.
        controller.AddState("Idle").AddTransition("Play").WhenBool(UnlockManager.PlayParameter, true);
        controller.AddState("Play", play).AddTransition("Idle").WhenBool(UnlockManager.PlayParameter, false);
        controller.DefaultState = "Idle";
        return controller;
    }

    private static ParticleEffect Confetti(RectTransform ui)
    {
        // The holder stays active to carry the animator from Burst, while the child below it is
        // the part that gets hidden.
        var holder = UiFactory.Rect(ui, "Unlock Confetti Holder", new Vector2(10, 10), new Vector2(0, 1000));
        var rect = UiFactory.Rect(holder, "Unlock Confetti", new Vector2(10, 10));
        var fx = rect.SceneObject.AddComponent<ParticleEffect>(p =>
        {
            // Playing is left to the timed event in Burst.
            p.PlayOnAwake = false;
            p.Loop = true;
            p.Duration = 1f;
            // With lifetimes up to 4.5 seconds this stream alone keeps at most about 202 pieces
            // alive (45 × 4.5). MaxParticles caps the total, burst included, at 400.
            p.RateOverTime = 45f;
            p.Bursts.Add(new ParticleBurst(0f, 80));
            p.SimulationSpace = SimulationSpace.World;
            p.Shape.Type = ParticleShapeType.Box;
            p.Shape.BoxSize = new Vector3(1100f, 20f, 1f);
            p.StartSpeed = new MinMaxFloat(0f, 10f);
            p.StartSize = new MinMaxFloat(18f, 34f);
            p.StartRotation = new MinMaxFloat(0f, 360f);
            p.AngularVelocity = new MinMaxFloat(-320f, 320f);
            p.StartLifetime = new MinMaxFloat(3.2f, 4.5f);
            p.StartColor = Color.FromBytes(255, 120, 170);
            p.StartColorMax = Color.FromBytes(120, 220, 255);
            p.GravityModifier = 28f;
            p.Drag = 0.6f;
            p.MaxParticles = 400;
            p.Seed = 23;
        });
        rect.SceneObject.SetActive(false);
        return fx;
    }
}
