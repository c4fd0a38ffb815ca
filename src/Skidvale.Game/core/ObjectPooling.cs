using System.Numerics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Core;

/// <summary>Pool of world objects: a copy moved under a parent keeps its world position.</summary>
public sealed class ObjectPooling : ObjectPoolBase
{
    protected override bool KeepWorldPosition => true;

    /// <summary>A free copy put under <paramref name="parent"/> at the world <paramref name="position"/>, then made active.</summary>
    public SceneObject? Spawn(string name, Transform? parent, Vector3 position)
    {
        var item = GetPooledItem(name);
        if (item == null) return null;
        item.Transform.SetParent(parent, true);
        item.Transform.Position = position;
        item.SetActive(true);
        return item;
    }
}
