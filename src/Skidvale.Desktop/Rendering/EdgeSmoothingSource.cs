namespace Skidvale.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the edge smoothing pass (fast approximate anti-aliasing, the light variant): four filtered corner
/// reads tell where the brightness jumps; there the pixel is blended along the edge from a few reads across it.
/// A fixed, short path for every pixel: a software rasteriser shades blocks of pixels together, and an edge
/// search that runs long for some of them holds up the whole block. Flat areas are done after five reads.
/// </summary>
internal static class EdgeSmoothingSource
{
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform ivec2 size;
        out vec4 finalColor;
        const vec3 toLuma = vec3(0.299, 0.587, 0.114);
        void main()
        {
            ivec2 p = min(ivec2(fragTexCoord * vec2(size)), size - 1);
            vec2 uv = (vec2(p) + 0.5) * texel;
            vec3 rgbM = texelFetch(texture0, p, 0).rgb;
            // Each corner read is filtered over the four texels around it: four reads see all eight neighbours.
            float lumaNW = dot(textureLod(texture0, uv + vec2(-0.5, -0.5) * texel, 0.0).rgb, toLuma);
            float lumaNE = dot(textureLod(texture0, uv + vec2(0.5, -0.5) * texel, 0.0).rgb, toLuma);
            float lumaSW = dot(textureLod(texture0, uv + vec2(-0.5, 0.5) * texel, 0.0).rgb, toLuma);
            float lumaSE = dot(textureLod(texture0, uv + vec2(0.5, 0.5) * texel, 0.0).rgb, toLuma);
            float lumaM = dot(rgbM, toLuma);
            float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
            float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
            // The picture is opaque wherever it is shown, whatever the blended alpha left in it.
            if (lumaMax - lumaMin < max(0.05, lumaMax * 0.125))
            {
                finalColor = vec4(rgbM, 1.0);
                return;
            }
            // Blend along the edge: across the brightness gradient, as far as the edge's slope allows.
            vec2 dir = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
            float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * (0.25 / 8.0), 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 rgbA = 0.5 * (textureLod(texture0, uv + dir * (1.0 / 3.0 - 0.5), 0.0).rgb
                             + textureLod(texture0, uv + dir * (2.0 / 3.0 - 0.5), 0.0).rgb);
            vec3 rgbB = rgbA * 0.5 + 0.25 * (textureLod(texture0, uv - dir * 0.5, 0.0).rgb
                                           + textureLod(texture0, uv + dir * 0.5, 0.0).rgb);
            float lumaB = dot(rgbB, toLuma);
            finalColor = vec4(lumaB < lumaMin || lumaB > lumaMax ? rgbA : rgbB, 1.0);
        }
        """;
}
