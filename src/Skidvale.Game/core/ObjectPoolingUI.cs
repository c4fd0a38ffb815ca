namespace Skidvale.Core;

/// <summary>Pool of interface elements: a copy moved under a parent keeps its local layout (position, size, anchors).</summary>
public sealed class ObjectPoolingUI : ObjectPoolBase
{
    protected override bool KeepWorldPosition => false;
}
