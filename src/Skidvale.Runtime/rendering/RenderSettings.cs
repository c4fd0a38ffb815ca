using Skidvale.Runtime.Maths;

namespace Skidvale.Runtime.Rendering;

/// <summary>Fog and ambient light of a world.</summary>
public sealed class RenderSettings
{
    public bool Fog { get; set; } = true;

    /// <summary>Distance from the camera where fog begins.</summary>
    public float FogStart { get; set; } = 25f;

    /// <summary>Distance where everything has the fog colour.</summary>
    public float FogEnd { get; set; } = 75f;

    /// <summary>Null: the fog takes the drawing camera's background colour, so far things melt into the sky.</summary>
    public Color? FogColor { get; set; }

    /// <summary>Ambient light from above (sky side of the hemisphere term).</summary>
    public Color AmbientColor { get; set; } = new(0.52f, 0.56f, 0.62f);

    /// <summary>Ambient light from below (ground bounce).</summary>
    public Color AmbientGroundColor { get; set; } = new(0.30f, 0.28f, 0.26f);

    /// <summary>Strength of the soft rim light that outlines shapes against the sky.</summary>
    public float RimStrength { get; set; } = 0.22f;

    public Color ResolveFogColor(Camera camera) => FogColor ?? camera.BackgroundColor;

    /// <summary>0 before the fog starts, 1 at its end.</summary>
    public float FogFactor(float distance)
    {
        if (!Fog || FogEnd <= FogStart) return 0f;
        return MathX.Clamp01((distance - FogStart) / (FogEnd - FogStart));
    }
}
