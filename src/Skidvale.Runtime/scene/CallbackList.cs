namespace Skidvale.Runtime.Scene;

/// <summary>
/// Components in activation order. Removal leaves a hole that is compacted at the end of the frame, so
/// enabling or disabling during a callback never disturbs the loop that is running.
/// </summary>
internal sealed class CallbackList
{
    private Component?[] items = new Component?[64];
    private int count, holes;
    private readonly Func<Component, int> getSlot;
    private readonly Action<Component, int> setSlot;

    public CallbackList(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        this.getSlot = getSlot;
        this.setSlot = setSlot;
    }

    public int Count => count;

    public Component? this[int i] => items[i];

    public void Add(Component c)
    {
        if (getSlot(c) >= 0) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        setSlot(c, count);
        items[count++] = c;
    }

    public void Remove(Component c)
    {
        var slot = getSlot(c);
        if (slot < 0) return;
        items[slot] = null;
        setSlot(c, -1);
        holes++;
    }

    public void Compact()
    {
        if (holes == 0) return;
        var w = 0;
        for (var r = 0; r < count; r++)
        {
            var c = items[r];
            if (c == null) continue;
            items[w] = c;
            setSlot(c, w);
            w++;
        }
        for (var i = w; i < count; i++) items[i] = null;
        count = w;
        holes = 0;
    }
}
