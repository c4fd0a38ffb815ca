/*
 * Drives the animator through whole frames of a headless host and checks which state it is in and
 * what its clips have written. Most tests build a Rig, whose controller goes Hidden, PopIn, Shown
 * and back, with two pose states reachable from any state. The clips write into the rig's fields
 * through callbacks, so a test sets a parameter, runs frames and reads the fields. Parameter
 * changes take effect when a frame runs, while Play acts within the call.
 */
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Tests.Animation;

public class AnimatorTests
{
    // A banner: hidden until "Show" fires, pops in over 0.5 s, holds while "IsOn", then leaves; "Lift" picks a pose.
    private sealed class Rig
    {
        /// <summary>
        /// At 0.05 s a frame, PopIn's 0.5 s is ten frames. The tests run an eleventh, so rounding
        /// in the summed time can't decide the result.
        /// </summary>
        public readonly HeadlessHost Host = new(0.05f);
        public readonly Animator Animator;
        /// <summary>
        /// No clip writes -1, so a field still at -1 shows that no clip has driven it yet.
        /// </summary>
        public float Scale = -1f, Lift = -1f;
        public int Fx;

        public Rig()
        {
            var popIn = new AnimationClip("PopIn", 0.5f).Track(v => Scale = v, (0f, 0f), (0.5f, 1f)).Event(0.25f, () => Fx++);
            var c = new AnimatorController()
                .Parameter("Show", AnimatorParameterType.Trigger)
                .Parameter("IsOn", AnimatorParameterType.Bool)
                .Parameter("LiftState", AnimatorParameterType.Int);
            c.AddState("Hidden", new AnimationClip("Hidden", 0f).Track(v => Scale = v, (0f, 0f)))
                .AddTransition("PopIn").When("Show");
            c.AddState("PopIn", popIn).AddTransition("Shown").AfterExitTime();
            // Shown is left as soon as IsOn is false, so a test that wants to see it must set IsOn
            // before PopIn ends.
            c.AddState("Shown", new AnimationClip("Shown", 0f).Track(v => Scale = v, (0f, 1f)))
                .AddTransition("Hidden").WhenBool("IsOn", false);
            c.AddState("Up", new AnimationClip("Up", 0f).Track(v => Lift = v, (0f, 30f)));
            c.AddState("Down", new AnimationClip("Down", 0f).Track(v => Lift = v, (0f, -30f)));
            c.AddAnyStateTransition("Up").WhenInt("LiftState", 1);
            c.AddAnyStateTransition("Down").WhenInt("LiftState", 2);
            Animator = new SceneObject(Host.World, "banner").AddComponent<Animator>(a => a.Controller = c);
        }
    }

    [Fact]
    public void Trigger_plays_the_clip_then_exit_time_moves_on_and_bool_returns()
    {
        var r = new Rig();
        r.Host.Frame();
        Assert.Equal("Hidden", r.Animator.CurrentStateName);
        Assert.Equal(0f, r.Scale);

        // The four frames after the switch reach 0.2 s, short of the event at 0.25 s. Two more
        // reach 0.3 s, where the event has fired once and Scale is about 0.6. Five more reach 0.55
        // s, past the exit time.
        r.Animator.SetBool("IsOn", true);
        r.Animator.SetTrigger("Show");
        r.Host.Frame();
        Assert.Equal("PopIn", r.Animator.CurrentStateName);
        r.Host.Frames(4); // 0.2 s in: before the event
        Assert.Equal(0, r.Fx);
        r.Host.Frames(2);
        Assert.InRange(r.Scale, 0.4f, 0.9f);
        Assert.Equal(1, r.Fx);
        r.Host.Frames(5);
        Assert.Equal("Shown", r.Animator.CurrentStateName);
        Assert.Equal(1f, r.Scale);

        // The trigger was used up: going back does not replay the pop.
        r.Animator.SetBool("IsOn", false);
        r.Host.Frame();
        Assert.Equal("Hidden", r.Animator.CurrentStateName);
        r.Host.Frames(3);
        Assert.Equal("Hidden", r.Animator.CurrentStateName);
        Assert.Equal(1, r.Fx);
    }

    /// <summary>
    /// With the clock stopped, the trigger still moves Hidden to PopIn, but PopIn stays at time 0:
    /// Scale is its first key and the event has not fired. Eleven frames at normal speed then play
    /// it out, which shows that the twenty stopped frames added no time.
    /// </summary>
    [Fact]
    public void At_time_scale_zero_transitions_on_parameters_still_fire_but_clips_hold()
    {
        var r = new Rig();
        r.Host.World.Clock.TimeScale = 0f;
        r.Animator.SetBool("IsOn", true);
        r.Animator.SetTrigger("Show");
        r.Host.Frames(20);
        Assert.Equal("PopIn", r.Animator.CurrentStateName);
        Assert.Equal(0f, r.Scale);
        Assert.Equal(0, r.Fx);
        r.Host.World.Clock.TimeScale = 1f;
        r.Host.Frames(11);
        Assert.Equal("Shown", r.Animator.CurrentStateName);
    }

    /// <summary>
    /// The value 0 matches neither any-state condition, so the animator stays in Hidden and Lift
    /// keeps its starting -1.
    /// </summary>
    [Theory]
    [InlineData(1, "Up", 30f)]
    [InlineData(2, "Down", -30f)]
    [InlineData(0, "Hidden", -1f)]
    public void Integer_parameter_selects_a_state_from_any_state(int lift, string state, float pose)
    {
        var r = new Rig();
        r.Animator.SetInteger("LiftState", lift);
        r.Host.Frames(2);
        Assert.Equal(state, r.Animator.CurrentStateName);
        Assert.Equal(pose, r.Lift);
        Assert.Equal(lift, r.Animator.GetInteger("LiftState"));
    }

    [Fact]
    public void Play_jumps_to_a_state_and_applies_its_pose_at_once()
    {
        var r = new Rig();
        // No frame has run here, so Play itself must write the pose. The second argument is a
        // fraction of the clip, not seconds: 0.5 means 0.25 s into PopIn, where Scale is 0.5. Read
        // as seconds it would be the clip's end, with Scale 1.
        r.Animator.Play("PopIn", 0.5f);
        Assert.Equal("PopIn", r.Animator.CurrentStateName);
        Assert.Equal(0.5f, r.Scale, 2);
        Assert.Throws<ArgumentException>(() => r.Animator.Play("Nope"));
    }

    [Fact]
    public void A_looping_spin_keeps_a_steady_speed_across_the_loop()
    {
        var angle = 0f;
        var clip = new AnimationClip("Spin", 1f, loop: true).Track(v => angle = v, (0f, 0f), (1f, -360f));
        var c = new AnimatorController();
        c.AddState("Spin", clip);
        var host = new HeadlessHost(0.1f);
        new SceneObject(host.World, "tyre").AddComponent<Animator>(a => a.Controller = c);
        var seen = new List<float>();
        // Fifteen frames cover 1.5 s of a 1 s clip, so the samples cross the wrap once.
        for (var i = 0; i < 15; i++) { host.Frame(); seen.Add(angle); }
        // Each 0.1 s frame turns 36 degrees, also across the wrap from -360 back to 0.
        for (var i = 1; i < seen.Count; i++)
        {
            // C#'s remainder takes the sign of the left side, so 720 is added to keep it positive.
            // A normal step gives (-36 + 720) % 360 = 324; the wrap from -324 to 0 gives (324 +
            // 720) % 360 = 324 as well.
            var step = (seen[i] - seen[i - 1] + 720f) % 360f;
            Assert.Equal(324f, step, 1);
        }
    }
}
