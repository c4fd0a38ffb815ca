using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Rendering;

/// <summary>
/// A view into its world from the object's transform, looking along its forward (+z). Screen points are in
/// design units (1080 × 1920 unless given), origin bottom-left, y up, like the pointer.
/// </summary>
public sealed class Camera : Component, ISlotted
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>The design surface the game is laid out on.</summary>
    public static readonly Vector2 DesignSize = new(1080f, 1920f);

    private RenderRegistry? registry;

    int ISlotted.Slot { get; set; } = -1;

    /// <summary>The current world's main camera: tagged "MainCamera", else the first active camera.</summary>
    public static Camera? Main => World.Current == null ? null : RenderRegistry.For(World.Current).MainCamera;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public Color BackgroundColor { get; set; } = new(0.53f, 0.74f, 0.90f);

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 500f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Cameras draw in rising depth order.</summary>
    public float Depth { get; set; }

    /// <summary>Layers drawn (bit n = layer n).</summary>
    public int CullingMask { get; set; } = -1;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Matrix4x4 ViewMatrix => RenderSpace.View(Transform.Position, Transform.Rotation);

    public Matrix4x4 ProjectionMatrix(float aspect) => Orthographic
        ? RenderSpace.Orthographic(OrthographicSize, aspect, NearClip, FarClip)
        : RenderSpace.Perspective(FieldOfView, aspect, NearClip, FarClip);

    public Ray ScreenPointToRay(Vector2 screenPoint) => ScreenPointToRay(screenPoint, DesignSize);

    /// <summary>The world ray through a screen point (origin bottom-left, y up).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize)
    {
        var aspect = screenSize.X / screenSize.Y;
        var nx = screenPoint.X / screenSize.X * 2f - 1f;
        var ny = screenPoint.Y / screenSize.Y * 2f - 1f;
        var t = Transform;
        var right = t.Right;
        var up = t.Up;
        var forward = t.Forward;
        if (Orthographic)
        {
            var origin = t.Position + right * (nx * OrthographicSize * aspect) + up * (ny * OrthographicSize) + forward * NearClip;
            return new Ray(origin, forward);
        }
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var dir = forward + right * (nx * tan * aspect) + up * (ny * tan);
        return new Ray(t.Position + Vector3.Normalize(dir) * NearClip, dir);
    }

    public Vector3 WorldToScreenPoint(Vector3 worldPoint) => WorldToScreenPoint(worldPoint, DesignSize);

    /// <summary>Screen position of a world point; z is its distance in front of the camera (negative: behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint, Vector2 screenSize)
    {
        var t = Transform;
        var local = worldPoint - t.Position;
        var depth = Vector3.Dot(local, t.Forward);
        var clip = RenderSpace.ToClip(worldPoint, ViewMatrix, ProjectionMatrix(screenSize.X / screenSize.Y));
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w * 0.5f + 0.5f) * screenSize.X, (clip.Y / w * 0.5f + 0.5f) * screenSize.Y, depth);
    }

    internal override void OnRegister()
    {
        registry = RenderRegistry.For(World);
        registry.Add(this);
    }

    internal override void OnUnregister() => registry?.Remove(this);
}
