using System.Numerics;
using Raylib_cs;

namespace Skidvale.Desktop.Rendering;

/// <summary>
/// Lets 2D drawing in design units (1080 × 1920, y down) land in a viewport of any pixel size: the batch's
/// model-view matrix scales and offsets it, so nothing is drawn at the design's own resolution.
/// </summary>
internal static class DesignSpace
{
    /// <summary>Switches to design units inside the viewport; answers the matrix to give back to <see cref="End"/>.</summary>
    public static Matrix4x4 Begin(DesignViewport view)
    {
        Rlgl.DrawRenderBatchActive();
        var saved = Rlgl.GetMatrixModelview();
        var scale = view.Scale;
        var m = Matrix4x4.CreateScale(scale.X, scale.Y, 1f) * Matrix4x4.CreateTranslation(view.X, view.Y, 0f);
        // raylib's matrix structs hold the column-vector form: the transpose of System.Numerics'.
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(m));
        return saved;
    }

    public static void End(Matrix4x4 saved)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixModelView(saved);
    }
}
