using Skidvale.Runtime.Scene;

namespace Skidvale.Core;

/// <summary>
/// Ready, inactive copies of templates handed out by template name. Every free copy lives under the pool's
/// object; a copy is free when it is not active in the scene. Prepared when the pool wakes; grows by one copy
/// when a template's copies are all in use, and never shrinks.
/// </summary>
public abstract class ObjectPoolBase : Component
{
    /// <summary>The templates, in order; authored before the pool wakes.</summary>
    public List<ObjectPoolClass> poolingObjects = new();

    /// <summary>For entry i, every copy made from template i, in the order made.</summary>
    public List<List<SceneObject>> pooledObjects = new();

    /// <summary>Copies prepared for an entry whose count is 0 or less.</summary>
    public int defaultPoolAmount = 10;

    /// <summary>World pools keep a copy's world placement when it moves under a parent; interface pools keep its local layout.</summary>
    protected abstract bool KeepWorldPosition { get; }

    protected override void Awake() => Prepare();

    // Entries authored after the pool woke (or on a pool that never woke) are prepared on first use.
    private void Prepare()
    {
        for (var i = pooledObjects.Count; i < poolingObjects.Count; i++)
        {
            var entry = poolingObjects[i];
            var list = new List<SceneObject>();
            pooledObjects.Add(list);
            var count = entry.objectCount > 0 ? entry.objectCount : defaultPoolAmount;
            if (entry.template == null) continue;
            for (var n = 0; n < count; n++) list.Add(MakeCopy(entry.template));
        }
    }

    /// <summary>A free copy of the template called <paramref name="name"/>, made active; nothing for an unknown name.</summary>
    public SceneObject? Spawn(string name)
    {
        var item = GetPooledItem(name);
        item?.SetActive(true);
        return item;
    }

    /// <summary>Makes the object inactive and puts it back under the pool.</summary>
    public void Despawn(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.SetActive(false);
        obj.Transform.SetParent(Transform, KeepWorldPosition);
    }

    /// <summary>The first free copy of the named template, still inactive; a new copy when all are in use.</summary>
    public SceneObject? GetPooledItem(string name)
    {
        if (pooledObjects.Count < poolingObjects.Count) Prepare();
        for (var i = 0; i < poolingObjects.Count; i++)
        {
            var template = poolingObjects[i].template;
            if (template == null || !string.Equals(template.Name, name, StringComparison.Ordinal)) continue;
            var list = pooledObjects[i];
            for (var n = 0; n < list.Count; n++)
            {
                var copy = list[n];
                if (!copy.ActiveInHierarchy && !copy.IsDestroyed) return copy;
            }
            var grown = MakeCopy(template);
            list.Add(grown);
            return grown;
        }
        return null;
    }

    private SceneObject MakeCopy(Template template)
    {
        var copy = template.Instantiate(World);
        copy.SetActive(false);
        copy.Transform.SetParent(Transform, KeepWorldPosition);
        return copy;
    }
}
