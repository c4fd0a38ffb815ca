using System.Numerics;
using Skidvale.Runtime.Input;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Time;

namespace Skidvale.Runtime.Hosting;

/// <summary>
/// Runs a world without a window: fixed frame time, injected pointer and keys, a manual UTC clock.
/// <code>var host = new HeadlessHost(); host.Frames(120); host.PointerDown(); host.Frames(10); host.PointerUp();</code>
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(float frameTime = 1f / 60f, DateTime? utcStart = null)
    {
        FrameTime = frameTime;
        Clock = new ManualUtcClock(utcStart ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        // Tests want a failing callback to fail the test, not to be logged and skipped.
        World = new World(Clock) { RethrowCallbackErrors = true };
        World.Current = World;
    }

    public World World { get; }

    public ManualUtcClock Clock { get; }

    /// <summary>Real seconds per frame.</summary>
    public float FrameTime { get; set; }

    /// <summary>When true, each frame also advances the UTC clock by the frame time.</summary>
    public bool AdvanceUtcWithFrames { get; set; } = true;

    private bool pointerHeld;

    public Vector2 PointerPosition { get; private set; } = new(540f, 960f);

    public void Frame()
    {
        World.Current = World;
        if (AdvanceUtcWithFrames) Clock.Advance(TimeSpan.FromSeconds(FrameTime));
        World.Frame(FrameTime);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames for this many real seconds.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs frames until the condition holds or the limit passes; answers whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 60f)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    public void PointerDown(Vector2? position = null)
    {
        if (position is Vector2 p) PointerPosition = p;
        pointerHeld = true;
        World.Input.SetPointer(PointerPosition, true);
    }

    public void PointerMove(Vector2 position)
    {
        PointerPosition = position;
        World.Input.SetPointer(position, pointerHeld);
    }

    public void PointerUp()
    {
        pointerHeld = false;
        World.Input.SetPointer(PointerPosition, false);
    }

    /// <summary>Press and release at a point, with a frame in between.</summary>
    public void Tap(Vector2 position)
    {
        PointerDown(position);
        Frame();
        PointerUp();
        Frame();
    }

    public void KeyDown(Key key) => World.Input.SetKey(key, true);

    public void KeyUp(Key key) => World.Input.SetKey(key, false);

    public void PressKey(Key key) { World.Input.TapKey(key); Frame(); }
}
