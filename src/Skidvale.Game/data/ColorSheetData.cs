namespace Skidvale.Data;

/// <summary>One colour theme of the road world; colours are HTML colour texts such as "#5B5B5B".</summary>
public sealed class ColorSheetData
{
    public string colorType = "";
    public string backgroundColor = "";
    public string color0 = "";
    public string color1 = "";
    public string color2 = "";
    public string color3 = "";
    public string backgroundObjectColor = "";
}
