/*
 * Pins down when component callbacks run as objects are activated, reparented, destroyed, or
 * carried through a scene change. Most tests attach a Probe, which appends the name of each
 * callback to a list, then step a HeadlessHost and compare the list. Probe's hooks let a test
 * change the hierarchy from inside a callback, where ordering mistakes would show. Activation
 * calls Awake and OnEnable at once, while Start and the update callbacks wait for a frame, so
 * assertions placed before and after Frame check different things.
 */
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Tests.Scene;

public class LifecycleTests
{
    /// <summary>
    /// Records callbacks in call order. The name is added before the hook runs, so a hook that
    /// throws or switches the object off still leaves its own callback in the list. It is internal
    /// because the task tests use it as a task owner too.
    /// </summary>
    internal sealed class Probe : Component
    {
        public readonly List<string> Calls = new();
        public Action<Probe>? OnUpdate, OnEnabled;
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() { Calls.Add("OnEnable"); OnEnabled?.Invoke(this); }
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void Update() { Calls.Add("Update"); OnUpdate?.Invoke(this); }
        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    /// <summary>
    /// The 0.02 s frame yields one FixedUpdate, which both expected lists count on. Destroy only
    /// marks the object: it still gets a full round of updates in the next frame, then OnDisable
    /// before OnDestroy.
    /// </summary>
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
        // The parent is set before the component is added, so the probe arrives on an object that
        // is already inactive through its parent and even Awake is held back.
        child.Transform.SetParent(parent.Transform);
        var probe = child.AddComponent<Probe>();
        Assert.False(child.ActiveInHierarchy);
        host.Frame();
        Assert.Empty(probe.Calls);
        // Activation reaches the child inside SetActive, so no frame is needed before the check.
        parent.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Calls);
        parent.SetActive(false);
        Assert.Equal("OnDisable", probe.Calls[^1]);
    }

    [Theory]
    // parent active, child active-self, parent inactive afterwards: child inactive through the parent
    [InlineData(true, true, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, true, true, true)]
    [InlineData(true, false, true, false)]
    public void Reparenting_follows_the_new_parents_activity(bool parentActive, bool childActiveSelf, bool parentAfter, bool expected)
    {
        // The probe is added while the child is still a root, so with childActiveSelf true it is
        // enabled at once, whatever the parent's state. In the third case it is enabled on adding,
        // disabled by the move under the inactive parent and enabled again with it: two enables
        // less one disable give 1. In the fourth the child's own switch is off, so it is never
        // enabled and the difference is 0.
        var host = new HeadlessHost();
        var parent = new SceneObject(host.World, "parent");
        parent.SetActive(parentActive);
        var child = new SceneObject(host.World, "child");
        child.SetActive(childActiveSelf);
        var probe = child.AddComponent<Probe>();
        child.Transform.SetParent(parent.Transform);
        parent.SetActive(parentAfter);
        Assert.Equal(expected, child.ActiveInHierarchy);
        Assert.Equal(expected, probe.IsActiveAndEnabled);
        // Every OnEnable has its OnDisable, whatever the path.
        var enables = probe.Calls.Count(c => c == "OnEnable");
        var disables = probe.Calls.Count(c => c == "OnDisable");
        Assert.Equal(expected ? 1 : 0, enables - disables);
    }

    [Fact]
    public void An_object_that_deactivates_itself_on_enable_does_not_wake_its_children()
    {
        // Fault guarded: activation carried on into the children after a callback switched the object off.
        var host = new HeadlessHost();
        var parent = new SceneObject(host.World, "parent");
        parent.SetActive(false);
        var child = new SceneObject(host.World, "child");
        child.Transform.SetParent(parent.Transform);
        var childProbe = child.AddComponent<Probe>();
        // The hook can be set after AddComponent because the parent is inactive, so OnEnable has
        // not run yet. On an active object the callback would already be over.
        parent.AddComponent<Probe>().OnEnabled = p => p.SceneObject.SetActive(false);
        parent.SetActive(true);
        Assert.False(parent.ActiveInHierarchy);
        Assert.False(child.ActiveInHierarchy);
        // An empty list means that not even Awake ran. A child woken and then put back to sleep
        // would leave calls behind and fail here.
        Assert.Empty(childProbe.Calls);
    }

    [Theory]
    [InlineData("destroy an earlier sibling")]
    [InlineData("move to the end")]
    [InlineData("remove an earlier component")]
    public void Changes_made_by_OnEnable_during_activation_skip_nothing(string action)
    {
        // Fault guarded: the walk over the children went by index and skipped whatever slid into a freed place.
        var host = new HeadlessHost();
        var parent = new SceneObject(host.World, "parent");
        parent.SetActive(false);
        var kids = new List<SceneObject>();
        for (var i = 0; i < 4; i++)
        {
            var k = new SceneObject(host.World, "k" + i);
            k.Transform.SetParent(parent.Transform);
            kids.Add(k);
        }
        // Three probes share one object, and the middle one acts. Removing extra shifts last down
        // one place during the walk over components, just as destroying kids[0] or moving kids[1]
        // shifts the siblings during the walk over children.
        var extra = kids[1].AddComponent<Probe>();
        var first = kids[1].AddComponent<Probe>();
        var last = kids[1].AddComponent<Probe>();
        first.OnEnabled = p =>
        {
            if (action == "destroy an earlier sibling") SceneObject.DestroyImmediate(kids[0]);
            else if (action == "move to the end") p.Transform.SetAsLastSibling();
            else p.SceneObject.RemoveComponent(extra);
        };
        parent.SetActive(true);
        // In the destroy case kids[0] is gone, so it is left out of this check. After the parent
        // is switched off, the check covers it as well, since a destroyed object must report
        // itself inactive.
        Assert.All(kids.Where(k => !k.IsDestroyed), k => Assert.True(k.ActiveInHierarchy, k.Name));
        Assert.True(last.IsActiveAndEnabled);
        parent.SetActive(false);
        Assert.All(kids, k => Assert.False(k.ActiveInHierarchy, k.Name));
    }

    /// <summary>
    /// Awake and OnEnable run during the first frame, inside the adder's Update; Start and the rest
    /// come in the second. Had the newcomer joined the pass already under way, the list would hold
    /// a second Update or LateUpdate.
    /// </summary>
    [Fact]
    public void A_component_added_during_Update_starts_and_updates_from_the_next_frame()
    {
        var host = new HeadlessHost(0.02f);
        Probe? added = null;
        var adder = new SceneObject(host.World, "adder").AddComponent<Probe>();
        // Guarding on null creates a single object, although the hook runs in both frames.
        adder.OnUpdate = p => { if (added == null) added = new SceneObject(host.World, "late").AddComponent<Probe>(); };
        host.Frame();
        host.Frame();
        Assert.NotNull(added);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, added!.Calls);
    }

    [Fact]
    public void A_component_disabled_and_enabled_again_during_the_pass_updates_once()
    {
        var host = new HeadlessHost();
        var first = new SceneObject(host.World, "first").AddComponent<Probe>();
        var second = new SceneObject(host.World, "second").AddComponent<Probe>();
        host.Frame();
        // Switching a component off and on must not hand it another turn in the pass that is
        // running. The hook is set after a first frame, so both components have already started.
        second.OnUpdate = _ => { first.Enabled = false; first.Enabled = true; };
        first.Calls.Clear();
        host.Frame();
        Assert.Single(first.Calls, c => c == "Update");
    }

    [Fact]
    public void Destroy_during_Update_defers_to_the_end_of_the_frame()
    {
        var host = new HeadlessHost();
        var victim = new SceneObject(host.World, "victim");
        var child = new SceneObject(host.World, "child");
        child.Transform.SetParent(victim.Transform);
        var childProbe = child.AddComponent<Probe>();
        var killer = new SceneObject(host.World, "killer").AddComponent<Probe>();
        // Destroying the same object twice in one frame must count once. The child goes with its
        // parent, and its single OnDestroy shows that the second request added nothing.
        killer.OnUpdate = _ => { SceneObject.Destroy(victim); SceneObject.Destroy(victim); };
        host.Frame();
        Assert.True(victim.IsDestroyed && child.IsDestroyed);
        Assert.Single(childProbe.Calls, c => c == "OnDestroy");
        Assert.Null(host.World.Find("child"));
        // Another frame shows that no request is left over to run the child's OnDestroy again.
        host.Frame();
        Assert.Single(childProbe.Calls, c => c == "OnDestroy");
    }

    /// <summary>
    /// Looks for a Probe below itself in Awake, so the result depends on which children exist at
    /// the moment Awake runs.
    /// </summary>
    private sealed class FindsChild : Component
    {
        public Probe? Found;
        protected internal override void Awake() => Found = GetComponentInChildren<Probe>();
    }

    [Fact]
    public void A_tree_built_under_an_inactive_root_wakes_whole_when_the_root_activates()
    {
        var host = new HeadlessHost();
        var root = new SceneObject(host.World, "root");
        root.SetActive(false);
        var finder = root.AddComponent<FindsChild>();
        var child = new SceneObject(host.World, "child");
        child.Transform.SetParent(root.Transform);
        var probe = child.AddComponent<Probe>();
        // Found is still null because Awake has not run, even though the Probe is already in
        // place. Activating the root runs it against the finished tree.
        Assert.Null(finder.Found);
        root.SetActive(true);
        Assert.Same(probe, finder.Found);
    }

    [Fact]
    public void A_throwing_Update_is_logged_and_the_others_still_run_unless_the_host_rethrows()
    {
        var host = new HeadlessHost();
        var bad = new SceneObject(host.World, "bad").AddComponent<Probe>();
        var good = new SceneObject(host.World, "good").AddComponent<Probe>();
        // One clean frame gets both components through Start before the faulty hook is set.
        host.Frame();
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        Assert.Throws<InvalidOperationException>(() => host.Frame());

        host.World.RethrowCallbackErrors = false;
        // The frame that threw may have left calls in either list, so both are emptied before the
        // two counted frames.
        good.Calls.Clear();
        bad.Calls.Clear();
        var messages = new List<string>();
        // The sink is static and shared by the whole process, so the finally block must put it
        // back even if a frame throws. Otherwise later log lines would go into this test's list.
        var sink = Log.Sink;
        Log.Sink = messages.Add;
        try { host.Frames(2); } finally { Log.Sink = sink; }
        // One message per failing Update over two frames, naming the object. The failing component
        // is not switched off, as its two LateUpdate calls show.
        Assert.Equal(2, messages.Count);
        Assert.Contains("'bad'", messages[0]);
        Assert.Equal(2, good.Calls.Count(c => c == "Update"));
        Assert.Equal(2, bad.Calls.Count(c => c == "LateUpdate"));
    }

    /// <summary>
    /// Static, so a handler that is never removed would keep its component reachable and would
    /// still be called after its object was destroyed.
    /// </summary>
    private static event Action? Ping;

    private sealed class Subscriber : Component
    {
        public int Heard;
        protected internal override void OnEnable() => Ping += Hear;
        protected internal override void OnDisable() => Ping -= Hear;
        private void Hear() => Heard++;
    }

    /// <summary>
    /// The first and third pings are heard and the one sent while inactive is not, giving 2.
    /// Destruction passes through OnDisable, which removes the last handler, and an event without
    /// handlers is null.
    /// </summary>
    [Fact]
    public void A_destroyed_or_inactive_subscriber_hears_no_static_event()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject(host.World, "sub");
        var sub = obj.AddComponent<Subscriber>();
        Ping?.Invoke();
        obj.SetActive(false);
        Ping?.Invoke();
        obj.SetActive(true);
        Ping?.Invoke();
        Assert.Equal(2, sub.Heard);
        SceneObject.Destroy(obj);
        host.Frame();
        Ping?.Invoke();
        Assert.Equal(2, sub.Heard);
        Assert.Null(Ping);
    }

    [Fact]
    public void Scene_change_keeps_roots_marked_to_stay_and_destroys_the_rest()
    {
        var host = new HeadlessHost();
        var w = host.World;
        w.RegisterScene(new SceneDefinition(0, "a", world => new SceneObject(world, "a-thing")));
        w.RegisterScene(new SceneDefinition(1, "b", world => new SceneObject(world, "b-thing")));
        // Loading at once makes scene 0 current before keeper is created, so the later change has
        // an old scene to clear away.
        w.LoadScene(0, immediate: true);
        var keeper = new SceneObject(w, "keeper");
        var keptChild = new SceneObject(w, "kept-child");
        keptChild.Transform.SetParent(keeper.Transform);
        // Only the root is marked. Its child survives because it hangs below a kept root.
        keeper.KeepAcrossScenes();
        var loaded = new List<int>();
        // Subscribed after scene 0 was loaded, so only index 1 is expected in the list.
        w.SceneLoaded += loaded.Add;
        w.LoadScene(1);
        Assert.NotNull(w.Find("a-thing")); // applied at the end of the frame
        host.Frame();
        Assert.Null(w.Find("a-thing"));
        Assert.NotNull(w.Find("b-thing"));
        Assert.False(keeper.IsDestroyed || keptChild.IsDestroyed);
        Assert.Equal(new[] { 1 }, loaded);
        Assert.Equal(1, w.ActiveSceneIndex);
    }
}
