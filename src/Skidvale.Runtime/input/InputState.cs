using System.Numerics;

namespace Skidvale.Runtime.Input;

/// <summary>
/// Pointer and key state of the current frame. Hosts write the raw state at any time; edges (down, up) are
/// worked out once at the start of input handling, so a press and release inside one frame still counts.
/// Positions are in design units: 1080 × 1920, origin bottom-left, Y up.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = 9;
    private readonly bool[] rawKeys = new bool[KeyCount];
    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] keysDown = new bool[KeyCount];
    private readonly bool[] keysUp = new bool[KeyCount];
    private readonly bool[] tappedKeys = new bool[KeyCount];
    private bool rawPointer, pointerTapped;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerUp { get; private set; }

    /// <summary>Pointer movement since the previous frame, in design units.</summary>
    public Vector2 PointerDelta { get; private set; }

    private Vector2 rawPosition, lastPosition;

    /// <summary>Host: the pointer is over <paramref name="position"/> and held or not.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        rawPosition = position;
        if (held && !rawPointer) pointerTapped = true;
        rawPointer = held;
    }

    public void SetPointerPosition(Vector2 position) => rawPosition = position;

    /// <summary>Host: a key is held or released.</summary>
    public void SetKey(Key key, bool held)
    {
        var i = (int)key;
        if (held && !rawKeys[i]) tappedKeys[i] = true;
        rawKeys[i] = held;
    }

    /// <summary>Host: a key was pressed and released (one down edge in the next frame).</summary>
    public void TapKey(Key key) => tappedKeys[(int)key] = true;

    public bool GetKey(Key key) => keys[(int)key];

    public bool GetKeyDown(Key key) => keysDown[(int)key];

    public bool GetKeyUp(Key key) => keysUp[(int)key];

    public bool BackPressed => keysDown[(int)Key.Back];

    internal void BeginFrame()
    {
        // A press released again before this frame still counts: down now, up next frame.
        var held = rawPointer || pointerTapped;
        PointerDown = held && !PointerHeld;
        PointerUp = !held && PointerHeld;
        PointerHeld = held;
        pointerTapped = false;
        PointerDelta = rawPosition - lastPosition;
        lastPosition = rawPosition;
        PointerPosition = rawPosition;

        for (var i = 0; i < KeyCount; i++)
        {
            var was = keys[i];
            var now = rawKeys[i] || tappedKeys[i];
            keysDown[i] = now && !was;
            keysUp[i] = !now && was;
            keys[i] = now;
            tappedKeys[i] = false;
        }
    }

    internal void EndFrame() { }
}
