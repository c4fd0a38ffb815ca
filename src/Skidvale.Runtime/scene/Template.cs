namespace Skidvale.Runtime.Scene;

/// <summary>A named factory that builds a fresh object tree; "a copy of a template" calls it.</summary>
public sealed class Template
{
    private readonly Func<World, SceneObject> build;

    public Template(string name, Func<World, SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Builds a copy, named after the template, placed under <paramref name="parent"/> when given.</summary>
    public SceneObject Instantiate(World world, Transform? parent = null, bool worldPositionStays = false)
    {
        var obj = build(world);
        obj.Name = Name;
        if (parent != null) obj.Transform.SetParent(parent, worldPositionStays);
        return obj;
    }

    public SceneObject Instantiate(Transform? parent = null) =>
        Instantiate(World.Current ?? throw new InvalidOperationException("No current world."), parent);

    public override string ToString() => $"Template({Name})";
}
