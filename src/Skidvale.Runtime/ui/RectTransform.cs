using System.Numerics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Ui;

/// <summary>
/// An interface rectangle: anchors and pivot in 0..1 of the parent rectangle, position and size in design units.
/// The local position is the pivot relative to the parent's pivot, so world positions are design units
/// (origin bottom-left, Y up) for elements under a canvas. A rectangle without a parent rectangle is laid out
/// in the 1080 × 1920 screen (keep plain group objects above a canvas at the origin).
/// </summary>
public partial class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100f, 100f);
    // The anchor reference point (parent local space) the local position was last placed from; the anchored
    // position is always LocalPosition - anchorRef, so writes through the plain Transform API stay consistent.
    private Vector2 anchorRef;

    internal RectTransform(SceneObject owner) : base(owner)
    {
        anchorRef = ComputeAnchorRef();
        LocalPosition = new Vector3(anchorRef, 0f);
    }

    public Vector2 AnchorMin { get => anchorMin; set { if (anchorMin == value) return; anchorMin = value; Relayout(true); } }

    public Vector2 AnchorMax { get => anchorMax; set { if (anchorMax == value) return; anchorMax = value; Relayout(true); } }

    public Vector2 Pivot { get => pivot; set { if (pivot == value) return; pivot = value; Relayout(true); } }

    /// <summary>Position of the pivot relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get { var p = LocalPosition; return new Vector2(p.X - anchorRef.X, p.Y - anchorRef.Y); }
        set { var z = LocalPosition.Z; LocalPosition = new Vector3(anchorRef + value, z); }
    }

    public Vector3 AnchoredPosition3D
    {
        get { var p = LocalPosition; return new Vector3(p.X - anchorRef.X, p.Y - anchorRef.Y, p.Z); }
        set => LocalPosition = new Vector3(anchorRef.X + value.X, anchorRef.Y + value.Y, value.Z);
    }

    /// <summary>Size minus the size the anchors span in the parent.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { if (sizeDelta == value) return; sizeDelta = value; Relayout(false); } }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var offsetMax = OffsetMax;
            var size = offsetMax - value;
            var anchored = value + size * pivot;
            sizeDelta = size;
            AnchoredPosition = anchored;
            Relayout(false);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offsetMin = OffsetMin;
            var size = value - offsetMin;
            var anchored = offsetMin + size * pivot;
            sizeDelta = size;
            AnchoredPosition = anchored;
            Relayout(false);
        }
    }

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size
    {
        get
        {
            ParentRect(out _, out var parentSize);
            return parentSize * (anchorMax - anchorMin) + sizeDelta;
        }
    }

    /// <summary>The rectangle in local space: the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the width or height while keeping the anchors (and the pivot's place).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        ParentRect(out _, out var parentSize);
        var d = sizeDelta;
        if (axis == RectAxis.Horizontal) d.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else d.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Fills the parent: anchors 0..1, no offsets.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        Relayout(true);
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>World corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Needs room for four corners.", nameof(corners));
        var r = Rect;
        var m = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    /// <summary>Converts a point in design units (world space of the interface) to this rectangle's local space.</summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        var p = Vector3.Transform(new Vector3(screen, 0f), WorldToLocalMatrix);
        local = new Vector2(p.X, p.Y);
        return float.IsFinite(local.X) && float.IsFinite(local.Y);
    }

    /// <summary>True when the design-unit point lies inside the (rotated, scaled) rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenPointToLocal(screen, out var local) && Rect.Contains(local);

    /// <summary>Moves under a new parent. With <paramref name="worldPositionStays"/> false the layout relative
    /// to the parent (anchored position, size, anchors, local rotation and scale) is kept.</summary>
    public override void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        var anchored = AnchoredPosition3D;
        base.SetParent(parent, worldPositionStays);
        anchorRef = ComputeAnchorRef();
        if (!worldPositionStays) AnchoredPosition3D = anchored;
        RelayoutChildren();
    }

    private void ParentRect(out Vector2 min, out Vector2 size)
    {
        if (Parent is RectTransform p)
        {
            var r = p.Rect;
            min = r.Min;
            size = r.Size;
            return;
        }
        // Without a parent rectangle (a root, or a canvas kept under a plain group object) the screen is the parent.
        min = Vector2.Zero;
        size = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
    }

    private Vector2 ComputeAnchorRef()
    {
        ParentRect(out var min, out var size);
        var a = anchorMin + (anchorMax - anchorMin) * pivot;
        return min + size * a;
    }

    private void Relayout(bool anchorsChanged)
    {
        if (anchorsChanged)
        {
            var p = LocalPosition;
            var anchored = new Vector2(p.X - anchorRef.X, p.Y - anchorRef.Y);
            anchorRef = ComputeAnchorRef();
            LocalPosition = new Vector3(anchorRef + anchored, p.Z);
        }
        else MarkDirty();
        RelayoutChildren();
        LayoutVersion++;
    }

    private void RelayoutChildren()
    {
        var kids = Children;
        for (var i = 0; i < kids.Count; i++)
            if (kids[i] is RectTransform child) child.Relayout(true);
    }

    /// <summary>Bumped when this rectangle's size, anchors or pivot change (text layout caches key on it).</summary>
    public int LayoutVersion { get; private set; }
}
