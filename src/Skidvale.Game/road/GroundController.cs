using System.Collections;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using Util_Coroutine;

namespace Skidvale.Road;

/// <summary>The ground plane takes each theme's background colour in step with the sky.</summary>
public sealed class GroundController : Component
{
    public Material? groundMaterial;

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
        StartTask(ChangeColor(groundMaterial, _startColor, _endColor, _changeTime));
    }

    internal static IEnumerator ChangeColor(Material material, string startColor, string endColor, float time)
    {
        if (!Color.TryParseHex(startColor, out var start) || !Color.TryParseHex(endColor, out var end)) yield break;
        material.Color = start;
        yield return Tween.TweenMaterial.TweenColor(material, end, time);
    }
}
