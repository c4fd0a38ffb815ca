using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Ui;

/// <summary>Short hands for laying out interface trees in the scene builders.</summary>
public static class UiFactory
{
    /// <summary>A screen-filling canvas root.</summary>
    public static Canvas Canvas(World world, string name, int sortOrder = 0)
    {
        var obj = new SceneObject(world, name, ui: true);
        var canvas = obj.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return canvas;
    }

    /// <summary>An empty rectangle under <paramref name="parent"/>, centred unless anchors are given.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 size, Vector2? position = null,
        Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null)
    {
        var obj = new SceneObject(parent.SceneObject.World, name, ui: true);
        var rt = obj.RectTransform!;
        rt.SetParent(parent, false);
        rt.AnchorMin = anchorMin ?? new Vector2(0.5f, 0.5f);
        rt.AnchorMax = anchorMax ?? anchorMin ?? new Vector2(0.5f, 0.5f);
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position ?? Vector2.Zero;
        return rt;
    }

    /// <summary>A rectangle that fills its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(Transform parent, string name, float inset = 0f)
    {
        var rt = Rect(parent, name, Vector2.Zero, anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        rt.OffsetMin = new Vector2(inset, inset);
        rt.OffsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    public static Image Image(RectTransform rect, Color color, Sprite? sprite = null, bool raycast = false)
    {
        return rect.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
            i.Type = sprite != null && sprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
            i.RaycastTarget = raycast;
        });
    }

    public static Image Panel(Transform parent, string name, Vector2 size, Color color, int radius = 36, Vector2? position = null)
    {
        var rt = Rect(parent, name, size, position);
        return Image(rt, color, SpriteFactory.RoundedRect(radius));
    }

    public static Text Text(Transform parent, string name, string value, int size, Color color, Vector2 boxSize,
        Vector2? position = null, TextAnchor alignment = TextAnchor.MiddleCenter, Font? font = null)
    {
        var rt = Rect(parent, name, boxSize, position);
        return rt.SceneObject.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Color = color;
            t.Alignment = alignment;
            t.Font = font;
            t.RaycastTarget = false;
        });
    }

    /// <summary>Space a ribbon's title keeps free at each side, clear of the ribbon's round ends.</summary>
    public const float RibbonTitlePadding = 34f;

    /// <summary>Buttons side by side show their labels at one size: the one the longest label needs.</summary>
    public static void SameLabelSize(params Button[] buttons)
    {
        var group = new TextFitGroup();
        foreach (var b in buttons)
            if (b.Transform.ChildCount > 0 && b.Transform.GetChild(0).SceneObject.GetComponent<Text>() is { } label) label.FitGroup = group;
    }

    /// <summary>Space a button keeps free beside its label, on top of the label box's own margin.</summary>
    public static float ButtonLabelPadding(Vector2 size) => MathF.Max(12f, size.Y * 0.2f);

    /// <summary>A rounded button with a label as its first child.</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 size, Color color, Action onClick,
        Vector2? position = null, int fontSize = 56, Color? labelColor = null, string? labelName = null)
    {
        var image = Panel(parent, name, size, color, (int)MathF.Min(size.Y / 2f, 48f), position);
        image.RaycastTarget = true;
        var text = Text(image.Transform, labelName ?? name + " Label", label, fontSize, labelColor ?? Color.White, size - new Vector2(40f, 16f));
        text.ShadowColor = new Color(0f, 0f, 0f, 0.25f);
        // Every language's label stays clear of the button's rounded ends.
        text.Overflow = TextOverflow.ShrinkToFit;
        text.Padding = ButtonLabelPadding(size);
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }
}
