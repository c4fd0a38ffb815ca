using System.Numerics;
using Raylib_cs;

namespace Skidvale.Desktop.Text;

/// <summary>
/// Draws distance-field glyphs: the fill is the field's edge smoothed over one screen pixel, whatever the
/// size, and an outline is the same field read further out, in its own colour, covered by the fill.
/// </summary>
public sealed class TextShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 outlineColor;
        uniform float outlineWidth;
        uniform float spread;
        out vec4 finalColor;
        void main()
        {
            // Signed distance to the edge in atlas texels, positive inside.
            float dist = (texture(texture0, fragTexCoord).r - 0.5) * 2.0 * spread;
            // Half a screen pixel, in the same texels.
            float aa = max(0.5 * length(vec2(dFdx(dist), dFdy(dist))), 0.02);
            float fill = smoothstep(-aa, aa, dist);
            // The fill covers the outline where it lies, so a fading text fades as one piece.
            float line = outlineWidth > 0.0 ? smoothstep(-aa, aa, dist + outlineWidth) : 0.0;
            vec3 rgb = outlineWidth > 0.0 ? mix(outlineColor.rgb, fragColor.rgb, fill) : fragColor.rgb;
            float a = mix(outlineColor.a * line, fragColor.a, fill);
            finalColor = vec4(rgb, a) * colDiffuse;
        }
        """;

    private Shader shader;
    private readonly int outlineColorLoc, outlineWidthLoc;

    public TextShader()
    {
        shader = Raylib.LoadShaderFromMemory(null, Fragment);
        outlineColorLoc = Raylib.GetShaderLocation(shader, "outlineColor");
        outlineWidthLoc = Raylib.GetShaderLocation(shader, "outlineWidth");
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "spread"), (float)FontFace.Spread, ShaderUniformDataType.Float);
    }

    /// <summary>Starts drawing glyphs with an outline of this colour and width in atlas texels (0: none).</summary>
    public void Begin(Color outline, float widthTexels)
    {
        // Uniforms apply to everything still queued: draw the queue first.
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(shader);
        var c = new Vector4(outline.R / 255f, outline.G / 255f, outline.B / 255f, outline.A / 255f);
        Raylib.SetShaderValue(shader, outlineColorLoc, c, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, outlineWidthLoc, Math.Clamp(widthTexels, 0f, FontFace.Spread - 1f), ShaderUniformDataType.Float);
    }

    public void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        if (shader.Id != 0) Raylib.UnloadShader(shader);
        shader = default;
    }
}
