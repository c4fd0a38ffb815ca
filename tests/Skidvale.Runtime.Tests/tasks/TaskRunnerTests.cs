/*
 * Exercises tasks, which are iterators owned by a component and stepped by the host's frames.
 * StartTask runs the body up to its first yield before it returns, and each later frame may carry
 * it further, so the tests read the log both before and after stepping. Setup supplies a host and
 * an active owner; the small iterators write markers whose order shows when each step ran. Waits
 * are measured in whole frames, so frame time and time scale fix the expected counts.
 */
using System.Collections;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Tasks;
using Skidvale.Runtime.Tests.Scene;

namespace Skidvale.Runtime.Tests.Tasks;

public class TaskRunnerTests
{
    private static (HeadlessHost host, LifecycleTests.Probe owner) Setup(float frameTime = 1f / 60f)
    {
        var host = new HeadlessHost(frameTime);
        return (host, new SceneObject(host.World, "owner").AddComponent<LifecycleTests.Probe>());
    }

    private static IEnumerator WaitThenMark(List<string> log, float seconds)
    {
        log.Add("begin");
        yield return new WaitSeconds(seconds);
        log.Add("end");
    }

    /// <summary>
    /// Counts the frames a task still needs. The limit of 10000 turns a task that never ends into a
    /// failed assertion instead of a hung run.
    /// </summary>
    private static int FramesUntilDone(HeadlessHost host, TaskHandle task)
    {
        var frames = 0;
        while (task.IsRunning && frames < 10000) { host.Frame(); frames++; }
        return frames;
    }

    /// <summary>
    /// The count is seconds / (frame time x scale): 0.5 / (0.02 x 0.5) = 50 and 0.1 / (0.02 x 2.5)
    /// = 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 1f, 50)]
    [InlineData(0.5f, 0.02f, 0.5f, 50)]
    [InlineData(0.5f, 1f / 60f, 1f, 30)]
    [InlineData(0.1f, 0.02f, 2.5f, 2)]
    public void Game_time_wait_follows_the_time_scale_exactly(float seconds, float frameTime, float scale, int frames)
    {
        // Fault guarded: float frame sums fall a hair short and the wait resumed one frame late.
        var (host, owner) = Setup(frameTime);
        host.World.Clock.TimeScale = scale;
        var log = new List<string>();
        var task = owner.StartTask(WaitThenMark(log, seconds));
        Assert.Equal(new[] { "begin" }, log);
        Assert.Equal(frames, FramesUntilDone(host, task));
    }

    [Fact]
    public void Time_scale_zero_holds_game_waits_but_not_real_time_waits()
    {
        var (host, owner) = Setup(0.02f);
        host.World.Clock.TimeScale = 0f;
        var log = new List<string>();
        var game = owner.StartTask(WaitThenMark(log, 0.1f));
        var real = owner.StartTask(RealWait(log));
        // 300 frames of 0.02 s are 6 s of real time, well past the 0.5 s real wait, while game
        // time stands still.
        host.Frames(300);
        Assert.True(game.IsRunning);
        Assert.False(real.IsRunning);
        host.World.Clock.TimeScale = 1f;
        // The full 0.1 s is still to run, at 0.02 s a frame, so none of the frozen time was
        // counted.
        Assert.Equal(5, FramesUntilDone(host, game));
    }

    private static IEnumerator RealWait(List<string> log)
    {
        yield return new WaitRealtimeSeconds(0.5f);
        log.Add("real");
    }

    [Fact]
    public void Tasks_stop_with_their_owner_and_cannot_start_on_an_inactive_one()
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        var task = owner.StartTask(WaitThenMark(log, 0.1f));
        owner.SceneObject.SetActive(false);
        Assert.False(task.IsRunning);
        // Starting on an inactive owner still returns a handle, but the body never begins: the log
        // keeps its single "begin".
        Assert.False(owner.StartTask(WaitThenMark(log, 0.1f)).IsRunning);
        owner.SceneObject.SetActive(true);
        // Twenty frames at 1/60 s outlast the 0.1 s wait, so a task revived with its owner would
        // have written "end".
        host.Frames(20);
        Assert.Equal(new[] { "begin" }, log);
    }

    /// <summary>
    /// Starts its task in Awake, before OnEnable has run. DisableInAwake is set through the
    /// AddComponent callback, which has to run before Awake for the value to count.
    /// </summary>
    private sealed class WakesWithTask : Component
    {
        public TaskHandle? Task;
        public bool DisableInAwake;
        protected internal override void Awake()
        {
            Task = StartTask(Forever());
            if (DisableInAwake) Enabled = false;
        }
        private static IEnumerator Forever() { while (true) yield return null; }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_task_started_in_Awake_runs_unless_Awake_switches_the_component_off(bool disable, bool running)
    {
        var host = new HeadlessHost();
        var c = new SceneObject(host.World).AddComponent<WakesWithTask>(x => x.DisableInAwake = disable);
        host.Frames(2);
        Assert.Equal(running, c.Task!.IsRunning);
    }

    /// <summary>
    /// The count sits in an array because an iterator cannot take a ref parameter. The same Wait
    /// object is yielded on each turn, so a wait must work when it is used again.
    /// </summary>
    private static IEnumerator Spin(int[] count, Wait wait)
    {
        while (true) { count[0]++; yield return wait; }
    }

    public static TheoryData<Wait> ShortWaits => new() { Wait.Until(() => true), Wait.Seconds(0f), Wait.Seconds(1e-7f), Wait.RealtimeSeconds(0f) };

    [Theory]
    [MemberData(nameof(ShortWaits))]
    public void A_loop_of_waits_that_are_already_over_steps_once_per_frame(Wait wait)
    {
        // Fault guarded: a condition that already held continued at once, and such a loop froze the frame.
        var (host, owner) = Setup();
        var count = new int[1];
        owner.StartTask(Spin(count, wait));
        host.Frames(5);
        // One step inside StartTask and one in each of five frames make 6.
        Assert.Equal(6, count[0]);
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner1");
        yield return null;
        log.Add("inner2");
    }

    private static IEnumerator Outer(List<string> log, TaskHandle other)
    {
        log.Add("outer1");
        yield return Inner(log);
        log.Add("outer2"); // same frame as inner2
        yield return other;
        log.Add("outer3");
    }

    /// <summary>
    /// A yielded iterator runs as part of its caller, so inner1 appears before StartTask returns. A
    /// yielded handle only waits for a task that runs by itself.
    /// </summary>
    [Fact]
    public void Nested_tasks_run_inline_and_a_handle_is_waited_for()
    {
        var (host, owner) = Setup(0.02f);
        var log = new List<string>();
        var other = owner.StartTask(WaitThenMark(log, 0.1f));
        var outer = owner.StartTask(Outer(log, other));
        Assert.Equal(new[] { "begin", "outer1", "inner1" }, log);
        host.Frame();
        Assert.Equal(new[] { "begin", "outer1", "inner1", "inner2", "outer2" }, log);
        // Four frames have passed, 0.08 s of the other task's 0.1 s. The fifth ends it and lets
        // the waiting task finish in the same frame.
        host.Frames(3);
        Assert.True(outer.IsRunning);
        host.Frame();
        Assert.Equal(new[] { "end", "outer3" }, log.Skip(5));
        Assert.False(outer.IsRunning);
    }

    /// <summary>
    /// The frame takes the waiter past Inner, so it is waiting on the handle when that task is
    /// stopped. Stopping must count as finished, or the waiter would hang for good.
    /// </summary>
    [Fact]
    public void Waiting_on_a_stopped_handle_resumes_and_a_failing_task_stops_alone()
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        var other = owner.StartTask(WaitThenMark(log, 10f));
        var waiter = owner.StartTask(Outer(log, other));
        var failing = owner.StartTask(Fails());
        var messages = new List<string>();
        var sink = Log.Sink;
        Log.Sink = messages.Add;
        try { host.Frame(); } finally { Log.Sink = sink; }
        Assert.False(failing.IsRunning);
        Assert.Single(messages);
        owner.StopTask(other);
        host.Frame();
        Assert.Equal("outer3", log[^1]);
        Assert.False(waiter.IsRunning);
    }

    /// <summary>
    /// Yields once before throwing, so the error comes up during a frame, while the test's log sink
    /// is in place, and not inside StartTask.
    /// </summary>
    private static IEnumerator Fails()
    {
        yield return null;
        throw new InvalidOperationException("boom");
    }
}
