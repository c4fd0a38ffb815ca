/*
 * Sets up the world that the interface tests share: a headless host, a root canvas and helpers
 * that hang rectangles under it. Rect places a bare rectangle and Box adds an Image, which is what
 * raycasts find. Sizes and offsets are in design units.
 */
using System.Numerics;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Runtime.Tests.Ui;

/// <summary>A headless host with one canvas and helpers to build rectangles under it.</summary>
internal sealed class UiFixture
{
    public readonly HeadlessHost Host = new();
    public readonly Canvas Canvas;

    public UiFixture(int sortOrder = 0)
    {
        Canvas = NewCanvas("Canvas", sortOrder);
    }

    public World World => Host.World;

    /// <summary>
    /// The new object gets no parent, so it is a root canvas that sorts against the others by
    /// sortOrder.
    /// </summary>
    public Canvas NewCanvas(string name, int sortOrder)
    {
        var obj = new SceneObject(Host.World, name, ui: true);
        return obj.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
    }

    public RectTransform Rect(string name, Transform? parent, Vector2 size, Vector2 pos = default)
    {
        var obj = new SceneObject(Host.World, name, ui: true);
        // A null parent means the fixture's own canvas. Passing false keeps local layout, so pos
        // then counts from the parent's anchor.
        obj.Transform.SetParent(parent ?? Canvas.Transform, false);
        var rt = obj.RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = pos;
        return rt;
    }

    public Image Box(string name, Transform? parent, Vector2 size, Vector2 pos = default) =>
        Rect(name, parent, size, pos).SceneObject.AddComponent<Image>();

    /// <summary>Screen point of a rectangle's centre.</summary>
    public static Vector2 Center(RectTransform rt)
    {
        var c = rt.Rect.Center;
        var p = rt.TransformPoint(new Vector3(c, 0f));
        return new Vector2(p.X, p.Y);
    }
}
