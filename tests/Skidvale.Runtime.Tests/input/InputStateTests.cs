/*
 * Checks that raw pointer and key events become press and release edges that a component can read
 * once per frame. Events are put into the host between frames, and the Recorder notes in Update
 * which edges it sees. Comparing its whole list catches lost and repeated edges alike.
 */
using System.Numerics;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Input;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Tests.Input;

public class InputStateTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Entries within one frame follow the order of the checks in Update, not the order in
        /// which the events arrived.
        /// </summary>
        public readonly List<string> Edges = new();
        protected internal override void Update()
        {
            var i = World.Input;
            if (i.PointerDown) Edges.Add("down");
            if (i.PointerUp) Edges.Add("up");
            if (i.GetKeyDown(Key.Space)) Edges.Add("space-down");
            if (i.GetKeyUp(Key.Space)) Edges.Add("space-up");
            if (i.BackPressed) Edges.Add("back");
        }
    }

    private static (HeadlessHost, Recorder) Setup()
    {
        var host = new HeadlessHost();
        var r = new SceneObject(host.World).AddComponent<Recorder>();
        // One frame runs before any input, so the recorder is already updating when the first
        // event comes.
        host.Frame();
        return (host, r);
    }

    /// <summary>
    /// Both events arrive before the same frame, yet the release is held back to the next one, so a
    /// quick tap isn't lost. The three further frames show that neither edge repeats.
    /// </summary>
    [Fact]
    public void Press_and_release_between_two_frames_give_one_down_then_one_up()
    {
        var (host, r) = Setup();
        host.PointerDown(new Vector2(100f, 200f));
        host.PointerUp();
        host.KeyDown(Key.Space);
        host.KeyUp(Key.Space);
        host.Frame();
        Assert.Equal(new[] { "down", "space-down" }, r.Edges);
        Assert.Equal(new Vector2(100f, 200f), host.World.Input.PointerPosition);
        host.Frame();
        Assert.Equal(new[] { "down", "space-down", "up", "space-up" }, r.Edges);
        host.Frames(3);
        Assert.Equal(4, r.Edges.Count);
    }

    [Fact]
    public void Holding_gives_one_down_and_held_until_release()
    {
        var (host, r) = Setup();
        host.PointerDown();
        host.Frames(5);
        Assert.True(host.World.Input.PointerHeld);
        host.PointerUp();
        host.Frame();
        Assert.False(host.World.Input.PointerHeld);
        host.PressKey(Key.Back);
        host.Frame();
        Assert.Equal(new[] { "down", "up", "back" }, r.Edges);
    }
}
