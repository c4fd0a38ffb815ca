/*
 * Checks the camera's geometry: rays through screen points, projection back to the screen, and the
 * matrices given to the GPU. Cameras are placed in the world of a HeadlessHost, so no window or
 * graphics device is involved. The world is left-handed and the GPU frame right-handed, so
 * RenderSpace mirrors points and triangles between them, and several tests check that the two
 * sides agree. Screen points are in design units, with x = 540 in the middle and y growing upward.
 */
using System.Numerics;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The field of view is set in the AddComponent callback, while position and rotation are set
    /// on the object beforehand.
    /// </summary>
    private static Camera MakeCamera(HeadlessHost host, Vector3 position, Vector3 euler, float fov = 60f)
    {
        var obj = new SceneObject(host.World, "cam");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        return obj.AddComponent<Camera>(c => c.FieldOfView = fov);
    }

    [Fact]
    public void Screen_ray_through_centre_is_forward_and_edges_match_the_field_of_view()
    {
        var host = new HeadlessHost();
        var cam = MakeCamera(host, new Vector3(1, 2, 3), new Vector3(20, 35, 0), 60f);
        var centre = cam.ScreenPointToRay(Camera.DesignSize / 2);
        Assert.True(Vector3.Distance(cam.Transform.Forward, centre.Direction) < 1e-5f);

        // The middle of the top edge lies half the vertical field of view away from forward: 60 /
        // 2 = 30 degrees.
        var top = cam.ScreenPointToRay(new Vector2(540, 1920));
        Assert.Equal(30f, MathX.Angle(cam.Transform.Forward, top.Direction), 3);
        Assert.True(Vector3.Dot(top.Direction, cam.Transform.Up) > 0f, "screen y grows upward");
    }

    [Theory]
    [InlineData(100f, 1500f)]
    [InlineData(900f, 300f)]
    [InlineData(540f, 960f)]
    public void World_to_screen_inverts_the_screen_ray(float sx, float sy)
    {
        var host = new HeadlessHost();
        var cam = MakeCamera(host, new Vector3(-2.9f, 6.3f, -7.5f), new Vector3(38.078f, 21.14f, 0), 45f);
        var ray = cam.ScreenPointToRay(new Vector2(sx, sy));
        // Any point along the ray must land on the pixel it started from; 12 units is just a
        // distance in front of the camera, which is why Z has to be positive.
        var screen = cam.WorldToScreenPoint(ray.GetPoint(12f));
        Assert.Equal(sx, screen.X, 1);
        Assert.Equal(sy, screen.Y, 1);
        Assert.True(screen.Z > 0f);
    }

    // Guards the mirror between the left-handed world and the right-handed GPU frame: without it the
    // picture comes out flipped and a right turn shows as a left turn.
    [Theory]
    [InlineData(0f, 1f, 0f, 5f, true)]    // facing north: east is on the right
    [InlineData(0f, -1f, 0f, 5f, false)]  // facing north: west is on the left
    [InlineData(90f, 0f, -1f, 5f, true)]  // facing east: south is on the right
    [InlineData(-90f, 0f, 1f, 5f, true)]  // facing west: north is on the right
    public void Gpu_matrices_keep_right_on_the_right(float yaw, float sideX, float sideZ, float ahead, bool onRight)
    {
        var host = new HeadlessHost();
        var cam = MakeCamera(host, Vector3.Zero, new Vector3(0, yaw, 0));
        // Forward is scaled and a sideways step added. With yaw 90 forward is +x, so the point is
        // (5, 0, -1): five ahead and one to the south, which is on the right.
        var point = cam.Transform.Forward * ahead + new Vector3(sideX, 0, sideZ);
        var clip = RenderSpace.ToClip(point, cam.ViewMatrix, cam.ProjectionMatrix(9f / 16f));
        Assert.True(clip.W > 0f);
        // Clip x over w is positive in the right half of the picture. The screen projection below
        // must give the same answer, or drawn objects and picked points would part ways.
        Assert.Equal(onRight, clip.X / clip.W > 0f);
        Assert.Equal(onRight, cam.WorldToScreenPoint(point).X > 540f);
    }

    [Fact]
    public void A_right_turn_moves_the_nose_to_the_right_of_the_screen()
    {
        var host = new HeadlessHost();
        var cam = MakeCamera(host, new Vector3(0, 3, -6), new Vector3(15, 0, 0));
        var van = new SceneObject(host.World, "van");
        var noseBefore = cam.WorldToScreenPoint(van.Transform.TransformPoint(new Vector3(0, 0, 2)));
        // A yaw of 30 degrees swings the nose from (0, 0, 2) to about (1, 0, 1.73), towards +x and
        // so to the right for this camera.
        van.Transform.Rotate(new Vector3(0, 30, 0));
        var noseAfter = cam.WorldToScreenPoint(van.Transform.TransformPoint(new Vector3(0, 0, 2)));
        Assert.True(noseAfter.X > noseBefore.X + 10f);
    }

    [Fact]
    public void Outward_faces_turned_to_the_camera_are_counter_clockwise_on_the_gpu()
    {
        var host = new HeadlessHost();
        var cam = MakeCamera(host, new Vector3(0.3f, 1.5f, -6f), new Vector3(10, 5, 0));
        var b = new MeshBuilder();
        b.RoundedBox(Vector3.Zero, new Vector3(2, 1, 3), 0.2f);
        var mesh = b.Build("box");
        // System.Numerics multiplies row vectors from the left, so the view comes first and the
        // projection second.
        var vp = cam.ViewMatrix * cam.ProjectionMatrix(9f / 16f);
        var front = 0;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            // Mirroring reverses the winding, so the index order is changed along with the
            // positions that Ndc mirrors.
            var (ia, ib, ic) = RenderSpace.MirrorTriangle(mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            var a = Ndc(mesh.Positions[ia], vp);
            var bb = Ndc(mesh.Positions[ib], vp);
            var c = Ndc(mesh.Positions[ic], vp);
            // Twice the signed area of the projected triangle: positive means counter-clockwise
            // with y pointing up.
            var area = (bb.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (bb.Y - a.Y);
            var pa = mesh.Positions[mesh.Indices[t]];
            // The normal comes from the unmirrored world triangle, where the cross product of its
            // edges points outward.
            var normal = Vector3.Cross(mesh.Positions[mesh.Indices[t + 1]] - pa, mesh.Positions[mesh.Indices[t + 2]] - pa);
            var towardCamera = Vector3.Dot(normal, cam.Transform.Position - pa) > 1e-4f;
            // A triangle seen edge-on has almost no area, and rounding could give it either sign.
            if (MathF.Abs(area) < 1e-7f) continue;
            // Works both ways: faces turned away must come out clockwise, or back-face culling
            // would keep the wrong side.
            Assert.Equal(towardCamera, area > 0f);
            if (towardCamera) front++;
        }
        // Without this the loop could pass with no face turned to the camera at all.
        Assert.True(front > 0);
    }

    /// <summary>
    /// Takes a world point the way the GPU does: mirror, view and projection, then the divide by w.
    /// It is meant for points in front of the camera, where w is positive.
    /// </summary>
    private static Vector2 Ndc(Vector3 world, Matrix4x4 vp)
    {
        var c = Vector4.Transform(new Vector4(RenderSpace.Mirror(world), 1f), vp);
        return new Vector2(c.X / c.W, c.Y / c.W);
    }

    [Fact]
    public void Main_camera_prefers_the_tag_and_ignores_inactive_cameras()
    {
        var host = new HeadlessHost();
        var a = MakeCamera(host, Vector3.Zero, Vector3.Zero);
        var b = MakeCamera(host, Vector3.Zero, Vector3.Zero);
        b.SceneObject.Tag = Camera.MainCameraTag;
        // The tagged camera wins although the other was made first; once it is inactive the
        // untagged one takes over.
        Assert.Same(b, Camera.Main);
        b.SceneObject.SetActive(false);
        Assert.Same(a, Camera.Main);
    }
}
