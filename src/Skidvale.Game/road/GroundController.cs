using System.Collections;
using Skidvale.Core;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using Util_Coroutine;

namespace Skidvale.Road;

/// <summary>
/// The ground plane takes each theme's background colour in step with the sky. Given a picture per shape family it
/// is that family's land instead (grass, sand), lit and tinted by the theme's sky, darker at night.
/// </summary>
public sealed class GroundController : Component
{
    public Material? groundMaterial;

    /// <summary>The land's picture per shape family, by <see cref="RoadShape"/> value; none keeps the plain sky colour.</summary>
    public Texture?[]? familyLooks;

    /// <summary>The land's own colour per shape family under a bright sky: meadow green, dune sand.</summary>
    public static readonly Color[] FamilyColors = [Color.FromBytes(92, 142, 74), Color.FromBytes(214, 184, 128)];

    protected override void Awake()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer?.Material == null) return;
        // Its own copy, so the tween never recolours another object that shares the authored material.
        groundMaterial = renderer.Material.Clone(renderer.Material.Name);
        renderer.Material = groundMaterial;
    }

    protected override void OnEnable() => RoadManager.OnChangeBackColor += DoChangeColor;

    protected override void OnDisable() => RoadManager.OnChangeBackColor -= DoChangeColor;

    public void DoChangeColor(string _startColor, string _endColor, float _changeTime)
    {
        if (groundMaterial == null) return;
        if (familyLooks == null)
        {
            StartTask(ChangeColor(groundMaterial, _startColor, _endColor, _changeTime));
            return;
        }
        if (!Color.TryParseHex(_startColor, out var start) || !Color.TryParseHex(_endColor, out var end)) return;
        var shape = GameManager.Instance.RoadShape;
        var look = (int)shape < familyLooks.Length ? familyLooks[(int)shape] : null;
        // A new family's land comes in with the new sky; the old land's colour carries on into the tween.
        var from = groundMaterial.MainTexture == look ? LandColor(start, shape) : groundMaterial.Color;
        groundMaterial.MainTexture = look;
        groundMaterial.Color = from;
        StartTask(Tween.TweenMaterial.TweenColor(groundMaterial, LandColor(end, shape), _changeTime));
    }

    /// <summary>The family's land under a sky of <paramref name="sky"/>: its own colour, shaded and tinted by the sky.</summary>
    public static Color LandColor(Color sky, RoadShape shape)
    {
        var own = FamilyColors[Math.Clamp((int)shape, 0, FamilyColors.Length - 1)];
        var light = 0.2126f * sky.R + 0.7152f * sky.G + 0.0722f * sky.B;
        var day = MathX.Clamp01((light - 0.12f) / 0.55f);
        var shade = MathX.Lerp(0.34f, 1f, day);
        var lit = new Color(own.R * shade, own.G * shade, own.B * shade, 1f);
        return Color.Lerp(lit, sky with { A = 1f }, MathX.Lerp(0.38f, 0.2f, day));
    }

    internal static IEnumerator ChangeColor(Material material, string startColor, string endColor, float time)
    {
        if (!Color.TryParseHex(startColor, out var start) || !Color.TryParseHex(endColor, out var end)) yield break;
        material.Color = start;
        yield return Tween.TweenMaterial.TweenColor(material, end, time);
    }
}
