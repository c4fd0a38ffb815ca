using Skidvale.Runtime.Input;

namespace Skidvale.Desktop.Hosting;

public sealed partial class DesktopHost
{
    private int nextDrag;
    private bool dragReleasing;

    /// <summary>Plays the scripted drags; true while one holds the pointer this frame.</summary>
    private bool PlayDrag(InputState input)
    {
        var drags = options.Drags;
        if (nextDrag >= drags.Count) return false;
        var d = drags[nextDrag];
        var t = (float)scriptTime;
        if (t < d.At) return false;
        if (dragReleasing)
        {
            // The release lands where the carry ended, one frame after it.
            input.SetPointer(d.To, false);
            dragReleasing = false;
            nextDrag++;
            return true;
        }
        input.SetPointer(d.PositionAt(t), true);
        if (t >= d.End) dragReleasing = true;
        return true;
    }
}
