/*
 * Invoke walks an array copied from the listener list, which is copied again only once an edit has
 * marked it dirty.
 */
namespace Skidvale.Runtime.Ui;

/// <summary>A list of listeners taking one value (a slider's new value).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();
    private Action<T>[] snapshot = Array.Empty<Action<T>>();
    private bool dirty;

    public int Count => listeners.Count;

    public void AddListener(Action<T> listener) { listeners.Add(listener); dirty = true; }

    public void RemoveListener(Action<T> listener) { if (listeners.Remove(listener)) dirty = true; }

    public void RemoveAllListeners() { listeners.Clear(); dirty = true; }

    public void Invoke(T value)
    {
        if (dirty) { snapshot = listeners.ToArray(); dirty = false; }
        // The local keeps this loop on one array even when a listener edits the list and calls
        // Invoke again.
        var s = snapshot;
        for (var i = 0; i < s.Length; i++) s[i](value);
    }
}
