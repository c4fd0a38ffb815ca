/*
 * Lookups that scan allObjects linearly on each call, so their cost grows with the scene. Entries
 * marked destroyed can still be in that list, so each search skips them.
 */
namespace Skidvale.Runtime.Scene;

public sealed partial class World
{
    /// <summary>First active object with the name.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var o in allObjects) if (!o.IsDestroyed && o.ActiveInHierarchy && o.Name == name) return o;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in allObjects) if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag) return o;
        return null;
    }

    /// <summary>First component of the kind on a live object (active ones only unless asked).</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in allObjects)
        {
            // Only the object's activity is tested: a disabled component on an active object is
            // still found.
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in allObjects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            o.GetComponents(list);
        }
        return list;
    }

    /// <summary>Every live object, in creation order.</summary>
    public IEnumerable<SceneObject> AllObjects
    {
        // Runs lazily, so IsDestroyed is read when the caller reaches each object, not when
        // enumeration begins.
        get { foreach (var o in allObjects) if (!o.IsDestroyed) yield return o; }
    }

    /// <summary>
    /// Unfiltered, so it can exceed the number AllObjects yields while destroyed entries remain
    /// listed.
    /// </summary>
    public int ObjectCount => allObjects.Count;
}
