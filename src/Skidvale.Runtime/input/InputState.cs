using System.Numerics;

namespace Skidvale.Runtime.Input;

/// <summary>
/// Pointer and key state of the current frame. Hosts write the raw state at any time; edges (down, up) are
/// worked out once at the start of input handling, so a press and release inside one frame still counts.
/// Positions are in design units: 1080 × 1920, origin bottom-left, Y up.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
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

    /// <summary>Esc or the gamepad's east button went down this frame.</summary>
    public bool BackPressed => keysDown[(int)Key.Back] || keysDown[(int)Key.PadEast];

    /// <summary>The gamepad's Start button went down this frame.</summary>
    public bool PausePressed => keysDown[(int)Key.PadStart];

    /// <summary>
    /// The keys that stand for the finger (Space, Enter, the gamepad's south button) taken together: held while any
    /// is held, down when the first goes down, up when the last comes up.
    /// </summary>
    public bool FingerKeyHeld { get; private set; }

    public bool FingerKeyDown { get; private set; }

    public bool FingerKeyUp { get; private set; }

    /// <summary>Keyboard or gamepad input went down this frame (the pointer not counted).</summary>
    public bool AnyKeyDown { get; private set; }

    /// <summary>A direction went down this frame on the arrows, the d-pad or the left stick, or Zero.</summary>
    public System.Numerics.Vector2 NavigateDown { get; private set; }

    /// <summary>A direction is held on the arrows, the d-pad or the left stick, or Zero.</summary>
    public System.Numerics.Vector2 NavigateHeld { get; private set; }

    // The stick counts as a direction past this deflection and lets go below the lower one, so it does not chatter.
    private const float StickOn = 0.55f, StickOff = 0.35f;

    /// <summary>Host: the first gamepad's left stick (x right, y up, each −1..1); it drives the Pad direction keys.</summary>
    public void SetStick(System.Numerics.Vector2 stick, bool dpadLeft = false, bool dpadRight = false, bool dpadUp = false, bool dpadDown = false)
    {
        SetKey(Key.PadLeft, dpadLeft || StickPast(Key.PadLeft, -stick.X));
        SetKey(Key.PadRight, dpadRight || StickPast(Key.PadRight, stick.X));
        SetKey(Key.PadUp, dpadUp || StickPast(Key.PadUp, stick.Y));
        SetKey(Key.PadDown, dpadDown || StickPast(Key.PadDown, -stick.Y));
    }

    private bool StickPast(Key key, float amount) => amount >= (rawKeys[(int)key] ? StickOff : StickOn);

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
        var finger = keys[(int)Key.Space] || keys[(int)Key.Enter] || keys[(int)Key.PadSouth];
        FingerKeyDown = finger && !FingerKeyHeld;
        FingerKeyUp = !finger && FingerKeyHeld;
        FingerKeyHeld = finger;
        var any = false;
        for (var i = 0; i < KeyCount; i++) any |= keysDown[i];
        AnyKeyDown = any;
        NavigateDown = Direction(keysDown);
        NavigateHeld = Direction(keys);
    }

    private static System.Numerics.Vector2 Direction(bool[] state)
    {
        float x = 0f, y = 0f;
        if (state[(int)Key.Left] || state[(int)Key.PadLeft]) x -= 1f;
        if (state[(int)Key.Right] || state[(int)Key.PadRight]) x += 1f;
        if (state[(int)Key.Up] || state[(int)Key.PadUp]) y += 1f;
        if (state[(int)Key.Down] || state[(int)Key.PadDown]) y -= 1f;
        return new System.Numerics.Vector2(x, y);
    }

    internal void EndFrame() { }
}
