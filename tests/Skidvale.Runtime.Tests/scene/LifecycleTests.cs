using System.Collections;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Tasks;

namespace Skidvale.Runtime.Tests.Scene;

public class LifecycleTests
{
    private sealed class Probe : Component
    {
        public readonly List<string> Calls = new();
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void Update() => Calls.Add("Update");
        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Callbacks_run_in_frame_order_and_destroy_ends_them()
    {
        var host = new HeadlessHost(0.02f);
        var obj = new SceneObject(host.World, "p");
        var probe = obj.AddComponent<Probe>();
        host.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, probe.Calls);
        probe.Calls.Clear();
        SceneObject.Destroy(obj);
        host.Frame();
        Assert.Equal(new[] { "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy" }, probe.Calls);
        probe.Calls.Clear();
        host.Frames(3);
        Assert.Empty(probe.Calls);
    }

    [Fact]
    public void Child_of_inactive_parent_is_inactive_and_wakes_on_parent_activation()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject(host.World, "parent");
        parent.SetActive(false);
        var child = new SceneObject(host.World, "child");
        child.Transform.SetParent(parent.Transform);
        var probe = child.AddComponent<Probe>();
        Assert.False(child.ActiveInHierarchy);
        host.Frame();
        Assert.Empty(probe.Calls);
        parent.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Calls);
        parent.SetActive(false);
        Assert.Equal("OnDisable", probe.Calls[^1]);
    }

    private static IEnumerator Count(List<float> log, World w)
    {
        log.Add(w.Clock.Time);
        yield return new WaitSeconds(0.5f);
        log.Add(w.Clock.Time);
    }

    [Theory]
    [InlineData(1f, 30)]
    [InlineData(0.5f, 60)]
    public void Game_time_wait_follows_time_scale(float scale, int expectedFrames)
    {
        var host = new HeadlessHost(1f / 60f);
        host.World.Clock.TimeScale = scale;
        var owner = new SceneObject(host.World).AddComponent<Probe>();
        var log = new List<float>();
        var task = owner.StartTask(Count(log, host.World));
        var frames = 0;
        while (task.IsRunning && frames < 1000) { host.Frame(); frames++; }
        Assert.InRange(frames, expectedFrames - 1, expectedFrames + 1);
    }

    [Fact]
    public void Wait_stands_still_at_time_scale_zero_and_task_stops_with_owner()
    {
        var host = new HeadlessHost();
        host.World.Clock.TimeScale = 0f;
        var owner = new SceneObject(host.World).AddComponent<Probe>();
        var log = new List<float>();
        var task = owner.StartTask(Count(log, host.World));
        host.Frames(200);
        Assert.True(task.IsRunning);
        owner.SceneObject.SetActive(false);
        Assert.False(task.IsRunning);
        Assert.Single(log);
    }
}
