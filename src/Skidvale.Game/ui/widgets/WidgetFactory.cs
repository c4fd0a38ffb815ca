using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Ui.Widgets;

/// <summary>Ready-made widgets for the scene builders: a flying reward icon and the rising income text.</summary>
public static class WidgetFactory
{
    /// <summary>Leaves quickly, then eases into each turning point.</summary>
    public static readonly Curve TrailStartCurve = new(new Keyframe(0f, 0f, 0f, 2.2f), new Keyframe(1f, 1f, 0f, 0f));

    /// <summary>Gathers speed into the target, like a coin dropping into a purse.</summary>
    public static readonly Curve TrailEndCurve = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2.4f, 0f));

    /// <summary>The income text stays readable for the first half of its rise, then fades out.</summary>
    public static readonly Curve RiseFadeCurve = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.45f, 0.1f, 0.4f, 0.4f), new Keyframe(1f, 1f, 2f, 0f));

    /// <summary>
    /// A hidden icon that, once placed with <see cref="TrailUI.SetPos"/> and started with <see cref="TrailUI.Move"/>,
    /// hops up, swings aside and flies into <paramref name="target"/>. <paramref name="swing"/> spreads several icons.
    /// </summary>
    public static TrailUI Trail(Transform parent, string name, Sprite icon, RectTransform? target, float size = 110f, float swing = -90f)
    {
        var image = UiFactory.Image(UiFactory.Rect(parent, name, new Vector2(size, size)), Color.White, icon);
        return image.SceneObject.AddComponent<TrailUI>(t =>
        {
            t.twoMovePos = new Vector3(0f, 140f, 0f);
            t.oneMovePos = new Vector3(swing, 60f, 0f);
            t.target = target;
            t.startAniCurve = TrailStartCurve;
            t.endAniCurve = TrailEndCurve;
        });
    }

    /// <summary>A hidden income text, white with a dark gold edge so it reads over any van.</summary>
    public static RiseIncCoinText RisingCoinText(Transform parent, string name = "Rise Inc Coin Text")
    {
        var text = UiFactory.Text(parent, name, "", RiseIncCoinText.FontSize, Color.White, new Vector2(320, 70));
        text.OutlineColor = Color.FromBytes(120, 62, 10);
        text.OutlineWidth = 3f;
        text.Wrap = false;
        var rise = text.SceneObject.AddComponent<RiseIncCoinText>(r => r.flashAniCurve = RiseFadeCurve);
        text.SceneObject.SetActive(false);
        return rise;
    }
}
