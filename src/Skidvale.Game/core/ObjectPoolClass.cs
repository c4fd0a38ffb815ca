using Skidvale.Runtime.Scene;

namespace Skidvale.Core;

/// <summary>One authored entry of a pool: the template and how many copies to prepare (10 when 0 or less).</summary>
public sealed class ObjectPoolClass
{
    public Template template;
    public int objectCount;

    public ObjectPoolClass(Template template, int objectCount = 0)
    {
        this.template = template;
        this.objectCount = objectCount;
    }
}
