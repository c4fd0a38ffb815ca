/*
 * Stores items densely and keeps each one's index in its Slot, where -1 means not listed.
 */
namespace Skidvale.Runtime.Rendering;

/// <summary>Unordered list with constant-time add and remove; members know their slot.</summary>
internal sealed class SlotList<T> where T : class, ISlotted
{
    private T[] items = new T[32];

    public int Count { get; private set; }

    public T this[int i] => items[i];

    public void Add(T item)
    {
        // Repeated adds do nothing.
        if (item.Slot >= 0) return;
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        item.Slot = Count;
        items[Count++] = item;
    }

    public void Remove(T item)
    {
        var s = item.Slot;
        if (s < 0 || s >= Count || items[s] != item) return;
        var last = items[--Count];
        // When the item is itself the last, this rewrites its own slot, so clearing must come
        // afterwards.
        items[s] = last;
        last.Slot = s;
        items[Count] = null!;
        item.Slot = -1;
    }
}
