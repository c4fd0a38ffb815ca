/*
 * Reflects once over a component type to learn which callbacks it overrides, then serves that
 * answer from a cache shared by all threads and worlds.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Skidvale.Runtime.Scene;

/// <summary>Which frame callbacks a component type overrides, so the frame loop skips the empty ones.</summary>
internal sealed class ComponentKind
{
    private static readonly ConcurrentDictionary<Type, ComponentKind> cache = new();

    public bool HasUpdate, HasFixedUpdate, HasLateUpdate, HasTriggers;

    public static ComponentKind Of(Type t) => cache.GetOrAdd(t, static type =>
    {
        bool Overrides(string name)
        {
            var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            // The base definition must be Component's own method, so a same-named method declared
            // with "new" does not count. An override in an intermediate base class does, since
            // only Component itself is ruled out as declarer.
            return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
        }
        return new ComponentKind
        {
            HasUpdate = Overrides(nameof(Component.Update)),
            HasFixedUpdate = Overrides(nameof(Component.FixedUpdate)),
            HasLateUpdate = Overrides(nameof(Component.LateUpdate)),
            HasTriggers = Overrides(nameof(Component.OnTriggerEnter)) || Overrides(nameof(Component.OnTriggerExit)) || Overrides(nameof(Component.OnCollisionEnter)),
        };
    });
}
