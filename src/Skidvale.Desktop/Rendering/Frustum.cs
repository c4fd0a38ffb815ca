/*
 * Tests a mesh's bounding sphere against what a camera sees, so that meshes wholly outside can be
 * skipped. The constructor reads the camera once and Visible reuses those values, so a Frustum
 * kept after the camera moves still tests the old view.
 */
using System.Numerics;
using Skidvale.Runtime.Rendering;

namespace Skidvale.Desktop.Rendering;

/// <summary>Conservative sphere test against a camera's view volume (world space).</summary>
internal readonly struct Frustum
{
    private readonly Vector3 position, right, up, forward;
    private readonly float tanH, tanV, secH, secV, near, far;
    private readonly bool orthographic;
    private readonly float halfW, halfH;

    public Frustum(Camera camera, float aspect)
    {
        var t = camera.Transform;
        position = t.Position;
        right = t.Right;
        up = t.Up;
        forward = t.Forward;
        near = camera.NearClip;
        far = camera.FarClip;
        orthographic = camera.Orthographic;
        halfH = camera.OrthographicSize;
        halfW = halfH * aspect;
        // Dividing degrees by 360 instead of 180 gives half the vertical angle in radians: 60
        // leads to tan 30°, about 0.577.
        tanV = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        tanH = tanV * aspect;
        secV = MathF.Sqrt(1f + tanV * tanV);
        secH = MathF.Sqrt(1f + tanH * tanH);
    }

    public bool Visible(MeshBounds local, Matrix4x4 world, out Vector3 centre, out float radius)
    {
        centre = Vector3.Transform(local.Center, world);
        // The longest transformed axis scales the radius, so a scale of (1, 3, 1) triples it and
        // the sphere still covers the mesh.
        var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        radius = local.Extents.Length() * scale;
        var d = centre - position;
        var z = Vector3.Dot(d, forward);
        if (z + radius < near || z - radius > far) return false;
        var x = MathF.Abs(Vector3.Dot(d, right));
        var y = MathF.Abs(Vector3.Dot(d, up));
        if (orthographic) return x <= halfW + radius && y <= halfH + radius;
        // The side planes slant, so the radius counts times the secant: with tanH 1, z 10 and
        // radius 1, x may reach 11.41.
        return x <= z * tanH + radius * secH && y <= z * tanV + radius * secV;
    }
}
