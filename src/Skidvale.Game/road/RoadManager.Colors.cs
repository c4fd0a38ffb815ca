/*
 * Chooses a colour row by road shape and time of day and applies it to the background and the
 * shared materials. InitChangeColor sets the first row with no visible shift, while
 * LevelUpChangeColor keeps the outgoing row so the background can tween from it. Both raise
 * OnChangeBackColor, which GroundController follows, then call SetColor. SetColor reads
 * currentColorData, so the new row must be assigned before it runs.
 */
using System.Collections;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Run;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;

namespace Skidvale.Road;

public sealed partial class RoadManager
{
    public ColorSheetData beforeColorData = new();
    public ColorSheetData currentColorData = new();
    public int randomColorNumber;
    public string colorTypeKey = "";

    /// <summary>Sets the theme of the scene's first level at start.</summary>
    public void InitChangeColor()
    {
        var manager = GameManager.Instance;
        var oneLevel = manager.FindRoadMaterial("m_one_road_level");
        var twoLevel = manager.FindRoadMaterial("m_two_road_level");
        if (oneLevel != null) StartTask(ChangeColorMaterial(oneLevel, "#5B5B5B", "#5B5B5B", 0.1f));
        if (twoLevel != null) StartTask(ChangeColorMaterial(twoLevel, "#484848", "#484848", 0.1f));
        colorTypeKey = GetRoadShape() + "_" + GetSunTime();
        // Both fields share one row here, so the first level-up has a valid colour to start from.
        beforeColorData = currentColorData = ColorRow(colorTypeKey);
        DoChangeBackColor(currentColorData.backgroundColor, currentColorData.backgroundColor, 0.1f);
        SetColor(0.1f);
    }

    /// <summary>A new theme as the van leaves a level-up stretch: the next time of day, a random variant.</summary>
    public void LevelUpChangeColor()
    {
        // Must come before currentColorData is replaced, or the background tween would start at
        // its own end colour.
        beforeColorData = currentColorData;
        // The upper bound is exclusive, so variants run from 1 to 5; a draw of 3 ends the key in
        // "_3". Level 1 ignores the draw and uses the plain key.
        randomColorNumber = Random.Next(1, 6);
        colorTypeKey = InGameManager.RoadLevel == 1
            ? GetRoadShape() + "_" + GetSunTime()
            : GetRoadShape() + "_" + GetSunTime() + "_" + randomColorNumber;
        currentColorData = ColorRow(colorTypeKey);
        DoChangeBackColor(beforeColorData.backgroundColor, currentColorData.backgroundColor, 1f);
        SetColor(1f);
    }

    /// <summary>Recolours the shared road and scenery materials with the current theme.</summary>
    public void SetColor(float _time)
    {
        var c = currentColorData;
        var manager = GameManager.Instance;
        Hold(manager.FindRoadMaterial("m_common_road_line_one"), c.color1, _time);
        Hold(manager.FindRoadMaterial("m_common_road_line_two"), c.color2, _time);
        Hold(manager.FindRoadMaterial("m_common_road_line_three"), c.color3, _time);
        SetWithFog(manager.FindRoadMaterial("m_common_road_fog_body"), c.color0, c.backgroundColor);
        // Only the current family's materials are recoloured; the other family's keep their last
        // colours.
        if (manager.RoadShape == RoadShape.one)
        {
            Hold(manager.FindRoadMaterial("m_one_road_basic"), c.color0, _time);
            Hold(manager.FindBackObjectMaterial("m_back_object_tree"), c.backgroundObjectColor, _time);
            SetWithFog(manager.FindRoadMaterial("m_common_road_fog_line"), c.color1, c.backgroundColor);
        }
        else
        {
            Hold(manager.FindRoadMaterial("m_two_road_basic"), c.color0, _time);
            Hold(manager.FindBackObjectMaterial("m_back_object_cactus"), c.backgroundObjectColor, _time);
        }
    }

    /// <summary>Task: tweens the material's main colour from one HTML colour to another.</summary>
    public IEnumerator ChangeColorMaterial(Material _material, string _startColor, string _endColor, float _changeTime) =>
        GroundController.ChangeColor(_material, _startColor, _endColor, _changeTime);

    /// <summary>
    /// Start and end are the same colour, so the material takes it at once and the tween only holds
    /// it there for the given time. A colour that fails to parse leaves the material unchanged.
    /// </summary>
    private void Hold(Material? material, string color, float time)
    {
        if (material != null) StartTask(ChangeColorMaterial(material, color, color, time));
    }

    /// <summary>
    /// Writes both colours directly, without a task, and each is skipped on its own if it fails to
    /// parse.
    /// </summary>
    private static void SetWithFog(Material? material, string color, string fog)
    {
        if (material == null) return;
        // The body keeps its own alpha: its fade into the ground is drawn with it.
        if (Color.TryParseHex(color, out var c)) material.SetColor(Material.ColorProperty, c.WithAlpha(material.Color.A));
        if (Color.TryParseHex(fog, out var f)) material.SetColor(Material.FogColorProperty, f);
    }

    /// <summary>
    /// A missing sheet or row gives a default row, so callers never handle null.
    /// </summary>
    private static ColorSheetData ColorRow(string key) =>
        GameManager.Instance.SheetData?.GetColorSheetData(key) ?? new ColorSheetData();
}
