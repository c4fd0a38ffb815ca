namespace Skidvale.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the edge smoothing pass (fast approximate anti-aliasing, the quality variant with an edge
/// search): where the picture's brightness jumps, it finds how far the edge runs each way and blends across it
/// by where the pixel sits along it. The picture is shown one texel per pixel, so the look-around reads whole
/// texels; flat areas, most of the picture, are done after five of those reads.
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
        // Edge search steps, in texels, from the first look to the last.
        const float steps[3] = float[3](1.5, 3.0, 12.0);
        float lumaAt(ivec2 p)
        {
            return dot(texelFetch(texture0, clamp(p, ivec2(0), size - 1), 0).rgb, toLuma);
        }
        float lumaNear(vec2 uv)
        {
            return dot(textureLod(texture0, uv, 0.0).rgb, toLuma);
        }
        void main()
        {
            ivec2 p = min(ivec2(fragTexCoord * vec2(size)), size - 1);
            vec2 posM = (vec2(p) + 0.5) * texel;
            vec3 rgbM = texelFetch(texture0, p, 0).rgb;
            float lumaM = dot(rgbM, toLuma);
            float lumaS = lumaAt(p + ivec2(0, 1));
            float lumaE = lumaAt(p + ivec2(1, 0));
            float lumaN = lumaAt(p + ivec2(0, -1));
            float lumaW = lumaAt(p + ivec2(-1, 0));
            float rangeMax = max(max(max(lumaS, lumaM), lumaE), max(lumaN, lumaW));
            float rangeMin = min(min(min(lumaS, lumaM), lumaE), min(lumaN, lumaW));
            float range = rangeMax - rangeMin;
            // The picture is opaque wherever it is shown, whatever the blended alpha left in it.
            if (range < max(0.0625, rangeMax * 0.125))
            {
                finalColor = vec4(rgbM, 1.0);
                return;
            }
            float lumaNW = lumaAt(p + ivec2(-1, -1));
            float lumaSE = lumaAt(p + ivec2(1, 1));
            float lumaNE = lumaAt(p + ivec2(1, -1));
            float lumaSW = lumaAt(p + ivec2(-1, 1));

            // Is the edge horizontal or vertical, and on which side of the pixel does it run?
            float lumaNS = lumaN + lumaS;
            float lumaWE = lumaW + lumaE;
            float lumaNESE = lumaNE + lumaSE;
            float lumaNWNE = lumaNW + lumaNE;
            float lumaNWSW = lumaNW + lumaSW;
            float lumaSWSE = lumaSW + lumaSE;
            float edgeHorz = abs(-2.0 * lumaW + lumaNWSW) + abs(-2.0 * lumaM + lumaNS) * 2.0 + abs(-2.0 * lumaE + lumaNESE);
            float edgeVert = abs(-2.0 * lumaS + lumaSWSE) + abs(-2.0 * lumaM + lumaWE) * 2.0 + abs(-2.0 * lumaN + lumaNWNE);
            bool horzSpan = edgeHorz >= edgeVert;
            float lengthSign = horzSpan ? texel.y : texel.x;
            if (!horzSpan) { lumaN = lumaW; lumaS = lumaE; }
            float gradientN = lumaN - lumaM;
            float gradientS = lumaS - lumaM;
            bool pairN = abs(gradientN) >= abs(gradientS);
            float gradient = max(abs(gradientN), abs(gradientS));
            if (pairN) lengthSign = -lengthSign;
            float lumaNN = (pairN ? lumaN : lumaS) + lumaM;

            // How much the pixel differs from its whole neighbourhood: thin, lone details get blended too.
            float subpix = clamp(abs(((lumaNS + lumaWE) * 2.0 + lumaNWSW + lumaNESE) * (1.0 / 12.0) - lumaM) / range, 0.0, 1.0);
            subpix = (-2.0 * subpix + 3.0) * subpix * subpix;
            subpix = subpix * subpix * 0.75;

            // Walk along the edge both ways until the brightness pair changes.
            vec2 posB = posM;
            vec2 offNP = horzSpan ? vec2(texel.x, 0.0) : vec2(0.0, texel.y);
            if (horzSpan) posB.y += lengthSign * 0.5; else posB.x += lengthSign * 0.5;
            float gradientScaled = gradient * 0.25;
            float lumaEdge = lumaNN * 0.5;
            bool lumaMLTZero = lumaM - lumaEdge < 0.0;
            vec2 posN = posB - offNP * steps[0];
            vec2 posP = posB + offNP * steps[0];
            float lumaEndN = lumaNear(posN) - lumaEdge;
            float lumaEndP = lumaNear(posP) - lumaEdge;
            bool doneN = abs(lumaEndN) >= gradientScaled;
            bool doneP = abs(lumaEndP) >= gradientScaled;
            for (int i = 1; i < 3; i++)
            {
                if (doneN && doneP) break;
                if (!doneN) { posN -= offNP * steps[i]; lumaEndN = lumaNear(posN) - lumaEdge; doneN = abs(lumaEndN) >= gradientScaled; }
                if (!doneP) { posP += offNP * steps[i]; lumaEndP = lumaNear(posP) - lumaEdge; doneP = abs(lumaEndP) >= gradientScaled; }
            }
            float dstN = horzSpan ? posM.x - posN.x : posM.y - posN.y;
            float dstP = horzSpan ? posP.x - posM.x : posP.y - posM.y;
            bool directionN = dstN < dstP;
            bool goodSpan = directionN ? (lumaEndN < 0.0) != lumaMLTZero : (lumaEndP < 0.0) != lumaMLTZero;
            float pixelOffset = goodSpan ? 0.5 - min(dstN, dstP) / (dstN + dstP) : 0.0;
            float offset = max(pixelOffset, subpix);
            if (horzSpan) posM.y += offset * lengthSign; else posM.x += offset * lengthSign;
            finalColor = vec4(textureLod(texture0, posM, 0.0).rgb, 1.0);
        }
        """;
}
