/*
 * Holds the two shader stages that light the scene's meshes. The vertex stage hands world
 * position, normal, colour and texture coordinate to the fragment stage, which lights the surface,
 * mixes in the unlit colour and lays fog over the result. The uniform names are a contract with
 * LitShader, and the vertex attributes, matrices, texture0 and colDiffuse are names raylib binds
 * by itself.
 */
namespace Skidvale.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the one lit shader: a directional light, hemisphere ambient, a soft rim, distance fog. The
/// picture is shaded on the CPU under a software rasteriser, so what can be worked out once per frame comes
/// in as uniforms (the light's unit vector, the fog's reciprocal range) and powers are plain products.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>
    /// The normal goes in with w = 0, so translation cannot bend it. uvTransform holds the offset
    /// in xy and the scale in zw: with scale 2 and offset 0.25, a coordinate of 0.5 becomes 1.25.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Normals of back faces are flipped, so both sides of a thin surface are lit. The diffuse term
    /// reaches zero at a dot product of -0.15 instead of 0, and a surface edge-on to the light
    /// still gets about 0.13. The highlight is the 40th power by products: h5 squared is 10, then
    /// 20, then 40. Fog comes after the unlit mix, so unlit surfaces fade too: with fog from 50 to
    /// 150, fogRange is (50, 0.01) and a distance of 100 gives half fog. fogColor.a of 0 turns it
    /// off.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        uniform float unlit;
        uniform float rimStrength;
        uniform int textured;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor;
            // Most materials are plain colours: skip the texture fetch for them.
            if (textured != 0) base *= texture(texture0, fragTexCoord);
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toEye = viewPos - fragPosition;
            float dist = length(toEye);
            toEye /= max(dist, 1e-4);
            // Slightly wrapped diffuse keeps the shadow side from going flat.
            float diffuse = clamp((dot(n, toLight) + 0.15) * (1.0 / 1.15), 0.0, 1.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            float edge = 1.0 - clamp(dot(n, toEye), 0.0, 1.0);
            float rim = edge * edge * edge * rimStrength;
            vec3 halfway = normalize(toLight + toEye);
            float h = clamp(dot(n, halfway), 0.0, 1.0);
            float h5 = h * h;
            h5 = h5 * h5 * h;
            float h40 = h5 * h5;
            h40 = h40 * h40;
            h40 = h40 * h40;
            float highlight = h40 * 0.18 * diffuse;
            vec3 lit = base.rgb * (ambient + lightColor * diffuse) + lightColor * highlight + ambientSky * rim;
            vec3 color = mix(lit, base.rgb, unlit);
            // fogRange: where fog starts, and one over the distance it takes to close in.
            float fog = clamp((dist - fogRange.x) * fogRange.y, 0.0, 1.0) * fogColor.a;
            finalColor = vec4(mix(color, fogColor.rgb, fog), base.a);
        }
        """;
}
