using System.Reflection;
using System.Text;
using Skidvale.Runtime.Scene;

namespace Skidvale.Game.Tests;

/// <summary>
/// The handlers attached to the game's class-wide events. A handler left after its object was switched off or
/// its world was dropped keeps a dead object alive and lets it react to the next run, so a test can list them
/// and say whose they are.
/// </summary>
public static class StaticEventSubscribers
{
    public sealed record Subscriber(string Event, Delegate Handler)
    {
        public Type? TargetType => Handler.Target?.GetType();

        /// <summary>Event, handler type and method, without the object: equal for the same wiring in two scenes.</summary>
        public string Wiring => $"{Event} -> {(TargetType ?? Handler.Method.DeclaringType)?.FullName}.{Handler.Method.Name}";

        public override string ToString() =>
            Handler.Target is Component c
                ? $"{Wiring} on \"{c.SceneObject.Name}\" ({(c.IsDestroyed ? "destroyed" : c.IsActiveAndEnabled ? "active" : "switched off")})"
                : Wiring;
    }

    private static readonly Assembly GameAssembly = typeof(SkidvaleGame).Assembly;

    private static readonly (string Name, FieldInfo Field)[] Events = FindEvents(GameAssembly);

    /// <summary>Every handler on every field-like static event of the game assembly.</summary>
    public static List<Subscriber> List()
    {
        var found = new List<Subscriber>();
        foreach (var (name, field) in Events)
        {
            if (field.GetValue(null) is not Delegate d) continue;
            foreach (var h in d.GetInvocationList()) found.Add(new Subscriber(name, h));
        }
        return found;
    }

    /// <summary>The handlers the game's own code attached (a test's local handlers are the test's business).</summary>
    public static List<Subscriber> FromGame() => List().FindAll(static s => s.Handler.Method.DeclaringType?.Assembly == GameAssembly);

    /// <summary>
    /// The game's handlers that do not belong to a live, switched-on component of <paramref name="world"/>: a
    /// destroyed or switched-off object, another world, or no object at all.
    /// </summary>
    public static List<Subscriber> Stale(World world) =>
        FromGame().FindAll(s => s.Handler.Target is not Component c || c.IsDestroyed || !c.IsActiveAndEnabled || c.World != world);

    /// <summary>Fails, naming each one, if the game's code still listens anywhere; detaches them first so later tests start clean.</summary>
    public static void AssertNoneFromGame(string when)
    {
        var left = FromGame();
        if (left.Count == 0) return;
        Clear();
        Assert.Fail($"{when}, still listening on class-wide events:\n{Describe(left)}");
    }

    /// <summary>Detaches one handler.</summary>
    public static void Remove(Subscriber subscriber)
    {
        foreach (var (name, field) in Events)
            if (name == subscriber.Event) field.SetValue(null, Delegate.Remove(field.GetValue(null) as Delegate, subscriber.Handler));
    }

    /// <summary>Detaches every handler from the game's static events.</summary>
    public static void Clear()
    {
        foreach (var (_, field) in Events) field.SetValue(null, null);
    }

    public static string Describe(IEnumerable<Subscriber> subscribers)
    {
        var b = new StringBuilder();
        foreach (var s in subscribers) b.Append("  ").AppendLine(s.ToString());
        return b.ToString();
    }

    // A field-like event keeps its handlers in a private static field of the same name.
    private static (string, FieldInfo)[] FindEvents(Assembly assembly)
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var list = new List<(string, FieldInfo)>();
        foreach (var type in assembly.GetTypes())
            foreach (var e in type.GetEvents(statics))
                if (type.GetField(e.Name, statics) is { } field && typeof(Delegate).IsAssignableFrom(field.FieldType))
                    list.Add(($"{type.Name}.{e.Name}", field));
        if (list.Count == 0) throw new InvalidOperationException("No class-wide events found: the field lookup no longer matches the compiler's.");
        return list.ToArray();
    }
}
