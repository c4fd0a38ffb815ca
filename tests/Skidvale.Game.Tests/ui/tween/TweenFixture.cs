using System.Collections;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Tasks;

namespace Skidvale.Game.Tests.Ui.Tween;

/// <summary>A host and a component that runs tweens, from inside a frame when asked.</summary>
internal sealed class TweenFixture
{
    public readonly HeadlessHost Host;
    public readonly Runner Owner;

    public TweenFixture(float frameTime = 0.02f)
    {
        Host = new HeadlessHost(frameTime);
        Owner = new SceneObject(Host.World, "runner").AddComponent<Runner>();
        Host.Frame();
    }

    internal sealed class Runner : Component
    {
        public Action? NextUpdate;
        protected override void Update()
        {
            var a = NextUpdate;
            NextUpdate = null;
            a?.Invoke();
        }
    }

    /// <summary>Starts the tween in the next frame's Update and runs frames until it ends; answers the value after every write.</summary>
    public List<T> Run<T>(IEnumerator tween, Func<T> read, int maxFrames = 10000)
    {
        var values = new List<T>();
        TaskHandle? handle = null;
        Owner.NextUpdate = () => handle = Owner.StartTask(Record(tween, read, values));
        Host.Frame();
        for (var i = 0; handle!.IsRunning && i < maxFrames; i++) Host.Frame();
        return values;
    }

    /// <summary>Starts the tween in the next frame's Update and runs that one frame.</summary>
    public TaskHandle StartInFrame(IEnumerator tween)
    {
        TaskHandle? handle = null;
        Owner.NextUpdate = () => handle = Owner.StartTask(tween);
        Host.Frame();
        return handle!;
    }

    // Every step that yields has written once, so the value read after it is the written one.
    private static IEnumerator Record<T>(IEnumerator tween, Func<T> read, List<T> into)
    {
        while (tween.MoveNext())
        {
            into.Add(read());
            yield return tween.Current;
        }
    }
}
