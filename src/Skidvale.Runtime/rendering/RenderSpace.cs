using System.Numerics;

namespace Skidvale.Runtime.Rendering;

/// <summary>
/// Maps the world's left-handed frame (+x east, +y up, +z north) into the right-handed frame of OpenGL by
/// mirroring z. Mirrored meshes also reverse their triangle order, so the outward faces stay front faces and
/// a right turn in the world is a right turn on the screen. All matrices here use the row-vector convention
/// of System.Numerics (v' = v × M); a clip position is <c>Mirror(p) × View × Projection</c>.
/// </summary>
public static class RenderSpace
{
    public static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>A world-space (left-handed) transform as the same transform in the mirrored space: S × M × S.</summary>
    public static Matrix4x4 Mirror(Matrix4x4 m)
    {
        m.M13 = -m.M13; m.M23 = -m.M23; m.M43 = -m.M43;
        m.M31 = -m.M31; m.M32 = -m.M32; m.M34 = -m.M34;
        return m;
    }

    /// <summary>Triangle (a, b, c) of a world mesh as wound in the mirrored space.</summary>
    public static (int A, int B, int C) MirrorTriangle(int a, int b, int c) => (a, c, b);

    /// <summary>View matrix (mirrored space, camera looking down its −z) of a camera at a world pose.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var forward = Mirror(Vector3.Transform(Vector3.UnitZ, rotation));
        var up = Mirror(Vector3.Transform(Vector3.UnitY, rotation));
        var eye = Mirror(position);
        return Matrix4x4.CreateLookAt(eye, eye + forward, up);
    }

    /// <summary>OpenGL perspective (clip z in −w..w) with a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        var m = new Matrix4x4();
        m.M11 = f / aspect;
        m.M22 = f;
        m.M33 = (far + near) / (near - far);
        m.M34 = -1f;
        m.M43 = 2f * far * near / (near - far);
        return m;
    }

    /// <summary>OpenGL orthographic projection; <paramref name="halfHeight"/> is half the view's height in world units.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        var m = Matrix4x4.Identity;
        m.M11 = 1f / (halfHeight * aspect);
        m.M22 = 1f / halfHeight;
        m.M33 = -2f / (far - near);
        m.M43 = -(far + near) / (far - near);
        return m;
    }

    /// <summary>Normalised device coordinates (x right, y up, −1..1) of a world point, and its clip w.</summary>
    public static Vector4 ToClip(Vector3 worldPoint, Matrix4x4 view, Matrix4x4 projection) =>
        Vector4.Transform(new Vector4(Mirror(worldPoint), 1f), view * projection);
}
