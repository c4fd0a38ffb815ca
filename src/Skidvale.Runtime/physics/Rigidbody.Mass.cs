/*
 * Derives a body's centre of mass and inverse inertia from its solid colliders, and only when
 * something has marked the mass dirty. EnsureMass gathers volume-weighted centres and a joint box
 * in the body's frame. A lone sphere gets sphere inertia; other cases go through SetBoxInertia.
 */
using System.Numerics;

namespace Skidvale.Runtime.Physics;

public sealed partial class Rigidbody
{
    /// <summary>Centre of mass and inertia from the solid colliders of the body, in the body's local space.</summary>
    internal void EnsureMass()
    {
        // Must precede the dirty test, because a changed attachment sets massDirty.
        physics?.ResolveAttachments();
        if (!massDirty) return;
        massDirty = false;
        // The body frame is the object's position and rotation without its scale.
        var t = Transform;
        var toLocal = Matrix4x4.CreateTranslation(-t.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(t.Rotation));
        // Inverted extremes let the first collider replace both.
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        var volume = 0f;
        var weighted = Vector3.Zero;
        var count = 0;
        SphereCollider? onlySphere = null;
        var list = physics?.colliders;
        if (list != null)
        {
            for (var i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.body != this || c.IsTrigger) continue;
                c.RefreshShape();
                var lmin = Vector3.Transform(c.boundsMin, toLocal);
                var lmax = Vector3.Transform(c.boundsMax, toLocal);
                var lcenter = Vector3.Transform(c.worldCenter, toLocal);
                var size = Vector3.Abs(lmax - lmin);
                // The floor gives flat shapes some weight and keeps the later division by volume
                // away from zero.
                var v = MathF.Max(size.X * size.Y * size.Z, 1e-6f);
                if (c.Kind == ShapeKind.Sphere)
                {
                    var r = Vector3.Distance(Vector3.Transform(c.worldCenter + c.axisX * c.worldRadius, toLocal), lcenter);
                    lmin = lcenter - new Vector3(r);
                    lmax = lcenter + new Vector3(r);
                }
                min = Vector3.Min(min, Vector3.Min(lmin, lmax));
                max = Vector3.Max(max, Vector3.Max(lmin, lmax));
                weighted += lcenter * v;
                volume += v;
                count++;
                // Holds the last collider's cast, so it means something only when count is 1.
                onlySphere = c as SphereCollider;
            }
        }
        if (count == 0)
        {
            // With no solid collider the body behaves as a unit cube; mass 1 gives an inverse
            // inertia of 6 per axis.
            localCom = Vector3.Zero;
            SetBoxInertia(Vector3.One);
            return;
        }
        // Volumes 1 at x = 0 and 3 at x = 4 put the centre at x = 3.
        localCom = weighted / volume;
        if (count == 1 && onlySphere != null)
        {
            var r = (max.X - min.X) * 0.5f;
            // Solid sphere, 0.4·m·r²: mass 1 and radius 0.5 give 0.1, so the inverse is 10.
            var inv = 1f / MathF.Max(0.4f * mass * r * r, 1e-6f);
            invInertiaLocal = new Vector3(inv);
            return;
        }
        SetBoxInertia(max - min);
    }

    private void SetBoxInertia(Vector3 size)
    {
        // A minimum side of 0.01 prevents division by zero.
        var s = Vector3.Max(size, new Vector3(0.01f));
        var k = mass / 12f;
        invInertiaLocal = new Vector3(
            1f / (k * (s.Y * s.Y + s.Z * s.Z)),
            1f / (k * (s.X * s.X + s.Z * s.Z)),
            1f / (k * (s.X * s.X + s.Y * s.Y)));
    }
}
