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
    ];

    private int nextTap;
    private int tapFrames;

    private void ReadInput()
    {
        var input = world.Input;
        var taps = options.Taps;
        if (tapFrames > 0)
        {
            // The release of a scripted tap lands where it was pressed, so it counts as a click.
            tapFrames--;
            input.SetPointer(taps[nextTap - 1].Position, false);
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
        foreach (var (rl, key) in keyMap)
        {
            // A press and release inside one frame still reaches the game as a tap.
            if (Raylib.IsKeyPressed(rl) && !Raylib.IsKeyDown(rl)) input.TapKey(key);
            else input.SetKey(key, Raylib.IsKeyDown(rl));
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
    }
}
