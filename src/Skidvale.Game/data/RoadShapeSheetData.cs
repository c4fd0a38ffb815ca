namespace Skidvale.Data;

/// <summary>One road shape: the mesh that draws it and its materials in drawing order.</summary>
public sealed class RoadShapeSheetData
{
    public string roadShapeKey = "";
    public string roadFillterName = "";
    public int roadMaterialCount;
    public string roadMaterial0 = "";
    public string roadMaterial1 = "";
    public string roadMaterial2 = "";
    public string roadMaterial3 = "";

    /// <summary>Material name at position 0..3 (empty past the authored ones).</summary>
    public string GetMaterialName(int index) => index switch
    {
        0 => roadMaterial0,
        1 => roadMaterial1,
        2 => roadMaterial2,
        3 => roadMaterial3,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };
}
