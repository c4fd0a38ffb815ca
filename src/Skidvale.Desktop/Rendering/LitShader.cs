/*
 * Compiles the lit shader, looks up its uniforms once and offers typed setters for them. The
 * setters write to the shader program, where a value stays until it is set again, so frame values
 * and material values can be sent separately and only when they change. The material carries the
 * same shader into the draw calls, which fill in its colour and texture.
 */
using System.Numerics;
using Raylib_cs;

namespace Skidvale.Desktop.Rendering;

/// <summary>The loaded lit shader, its uniform locations and a material that uses it.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        // The names must match the uniforms in LitShaderSource exactly: an unknown one gives
        // location -1, and values set there are dropped without an error.
        ToLight = Raylib.GetShaderLocation(Shader, "toLight");
        LightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        AmbientSky = Raylib.GetShaderLocation(Shader, "ambientSky");
        AmbientGround = Raylib.GetShaderLocation(Shader, "ambientGround");
        ViewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        FogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        FogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        Unlit = Raylib.GetShaderLocation(Shader, "unlit");
        RimStrength = Raylib.GetShaderLocation(Shader, "rimStrength");
        UvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
        Textured = Raylib.GetShaderLocation(Shader, "textured");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    public Material Material;

    public int ToLight { get; }
    public int LightColor { get; }
    public int AmbientSky { get; }
    public int AmbientGround { get; }
    public int ViewPos { get; }
    public int FogColor { get; }
    public int FogRange { get; }
    public int Unlit { get; }
    public int RimStrength { get; }
    public int UvTransform { get; }
    public int Textured { get; }

    public bool IsValid => Shader.Id > 0 && Raylib.IsShaderValid(Shader);

    public void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);
    public void Set(int loc, Vector4 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec4);
    public void Set(int loc, Vector2 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec2);
    public void Set(int loc, float v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float);
    /// <summary>
    /// The argument's type picks the uniform type, so it must agree with the GLSL declaration:
    /// "textured" is an int and needs 1, while "unlit" is a float and needs 1f.
    /// </summary>
    public void Set(int loc, int v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Int);

    /// <summary>The light by the direction it travels (render space); the shader takes the unit vector toward it.</summary>
    public void SetLightDirection(Vector3 direction)
    {
        // A direction too short to normalise would give NaN and spoil the lighting, so it counts
        // as light falling straight down.
        var d = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : -Vector3.UnitY;
        Set(ToLight, -d);
    }

    /// <summary>Fog from <paramref name="start"/> to full at <paramref name="end"/>.</summary>
    public void SetFogRange(float start, float end) => Set(FogRange, new Vector2(start, 1f / MathF.Max(end - start, 1e-3f)));

    public void Dispose()
    {
        // The material's shader is ours; unload it once, then free only the map array.
        Raylib.UnloadShader(Shader);
        // UnloadMaterial would also unload the textures left in the maps, and those belong to
        // whoever loaded them.
        Raylib.MemFree(Material.Maps);
    }
}
