namespace Skidvale.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the edge smoothing pass (fast approximate anti-aliasing): where the picture's brightness jumps,
/// it blends along the edge. The picture is shown one texel per pixel, so the look-around reads whole texels
/// (no filtering); flat areas, most of the picture, are done after five of those reads.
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
        float lumaAt(ivec2 p)
        {
            return dot(texelFetch(texture0, clamp(p, ivec2(0), size - 1), 0).rgb, toLuma);
        }
        void main()
        {
            vec2 uv = fragTexCoord;
            ivec2 p = ivec2(uv * vec2(size));
            vec3 rgbM = texelFetch(texture0, p, 0).rgb;
            float lumaM = dot(rgbM, toLuma);
            float lumaN = lumaAt(p + ivec2(0, -1));
            float lumaS = lumaAt(p + ivec2(0, 1));
            float lumaW = lumaAt(p + ivec2(-1, 0));
            float lumaE = lumaAt(p + ivec2(1, 0));
            float lumaMin = min(lumaM, min(min(lumaN, lumaS), min(lumaW, lumaE)));
            float lumaMax = max(lumaM, max(max(lumaN, lumaS), max(lumaW, lumaE)));
            // The picture is opaque wherever it is shown, whatever the blended alpha left in it.
            if (lumaMax - lumaMin < max(0.0312, lumaMax * 0.125))
            {
                finalColor = vec4(rgbM, 1.0);
                return;
            }
            float lumaNW = lumaAt(p + ivec2(-1, -1));
            float lumaNE = lumaAt(p + ivec2(1, -1));
            float lumaSW = lumaAt(p + ivec2(-1, 1));
            float lumaSE = lumaAt(p + ivec2(1, 1));
            lumaMin = min(lumaMin, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
            lumaMax = max(lumaMax, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
            vec2 dir = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
            float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * (0.25 / 8.0), 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 rgbA = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 rgbB = rgbA * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lumaB = dot(rgbB, toLuma);
            finalColor = vec4((lumaB < lumaMin || lumaB > lumaMax) ? rgbA : rgbB, 1.0);
        }
        """;
}
