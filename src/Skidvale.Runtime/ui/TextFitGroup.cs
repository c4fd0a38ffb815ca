namespace Skidvale.Runtime.Ui;

/// <summary>
/// Labels that belong together (captions in a row, buttons of one popup) are drawn at one size: each fits
/// itself as usual, and all take the smallest of those sizes, so a long word in one does not make it look
/// unlike its neighbours.
/// </summary>
public sealed class TextFitGroup
{
    private readonly List<Text> members = new();

    public IReadOnlyList<Text> Members => members;

    internal void Add(Text text)
    {
        if (!members.Contains(text)) members.Add(text);
    }

    internal void Remove(Text text) => members.Remove(text);

    /// <summary>The size a member is drawn at: the smallest any live member needs.</summary>
    public int SizeFor(Text text)
    {
        var size = text.OwnFitSize;
        foreach (var m in members)
            if (!ReferenceEquals(m, text) && !m.IsDestroyed && m.SceneObject.ActiveInHierarchy) size = Math.Min(size, m.OwnFitSize);
        return size;
    }
}
