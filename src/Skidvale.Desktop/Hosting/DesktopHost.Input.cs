using Raylib_cs;
using Skidvale.Runtime.Input;

namespace Skidvale.Desktop.Hosting;

public sealed partial class DesktopHost
{
    private static readonly (KeyboardKey Raylib, Key Game)[] keyMap =
    [
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Escape, Key.Back),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.F12, Key.F12),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.KpEnter, Key.Enter),
    ];

    private static readonly (GamepadButton Raylib, Key Game)[] padMap =
    [
        (GamepadButton.RightFaceDown, Key.PadSouth),
        (GamepadButton.RightFaceRight, Key.PadEast),
        (GamepadButton.MiddleRight, Key.PadStart),
    ];

    // Gamepads come and go: the first one plugged in plays, looked for again whenever it is gone.
    private int pad = -1;

    private int nextTap;
    private int tapFrames;
    private Key? scriptedKey;

    private void ReadInput()
    {
        var input = world.Input;
        var taps = options.Taps;
        if (PlayDrag(input)) { }
        else if (tapFrames > 0)
        {
            // The release of a scripted tap lands where it was pressed, so it counts as a click.
            tapFrames--;
            input.SetPointer(taps[nextTap - 1].Position, false);
        }
        else if (nextTap < taps.Count && scriptTime >= taps[nextTap].At && taps[nextTap].Key is { } scripted)
        {
            // Pressed after the keyboard is read, so the real keys' state does not undo it.
            scriptedKey = scripted;
            nextTap++;
        }
        else if (nextTap < taps.Count && scriptTime >= taps[nextTap].At)
        {
            input.SetPointer(taps[nextTap].Position, true);
            nextTap++;
            tapFrames = 1;
        }
        else
        {
            var design = CurrentLetterbox().ToDesign(Raylib.GetMousePosition());
            input.SetPointer(design, Raylib.IsMouseButtonDown(MouseButton.Left));
        }
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        foreach (var (rl, key) in keyMap)
        {
            // Alt+Enter is the full-screen switch, not a press.
            if (key == Key.Enter && alt) { input.SetKey(key, false); continue; }
            // A press and release inside one frame still reaches the game as a tap.
            if (Raylib.IsKeyPressed(rl) && !Raylib.IsKeyDown(rl)) input.TapKey(key);
            else input.SetKey(key, Raylib.IsKeyDown(rl));
        }
        input.SetKey(Key.Shift, Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift));
        if (scriptedKey is { } k)
        {
            input.TapKey(k);
            scriptedKey = null;
        }
        ReadGamepad(input);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))))
            ToggleFullScreen();
    }

    private void ReadGamepad(InputState input)
    {
        if (pad < 0 || !Raylib.IsGamepadAvailable(pad))
        {
            pad = -1;
            for (var i = 0; i < 4 && pad < 0; i++)
                if (Raylib.IsGamepadAvailable(i)) pad = i;
        }
        if (pad < 0)
        {
            // Unplugged while held: nothing may stay pressed.
            foreach (var (_, key) in padMap) input.SetKey(key, false);
            input.SetStick(System.Numerics.Vector2.Zero);
            return;
        }
        foreach (var (rl, key) in padMap) input.SetKey(key, Raylib.IsGamepadButtonDown(pad, rl));
        // Raylib's stick Y grows downwards; the game's grows upwards.
        var stick = new System.Numerics.Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        input.SetStick(stick,
            Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft), Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight),
            Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceUp), Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceDown));
    }
}
