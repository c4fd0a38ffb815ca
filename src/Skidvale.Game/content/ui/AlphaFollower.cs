using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Ui;

/// <summary>Keeps a graphic's alpha equal to another's, so a caption fades with its picture.</summary>
public sealed class AlphaFollower : Component
{
    public Graphic? source;

    protected override void LateUpdate()
    {
        var target = GetComponent<Graphic>();
        if (source == null || target == null) return;
        target.Color = target.Color.WithAlpha(source.Color.A);
    }
}
