using Skidvale.Data;
using Skidvale.Runtime.Audio;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Core;

/// <summary>Everything the loading scene hands the game manager: the tables and the authored asset lists.</summary>
public sealed class ResourcesCaching
{
    public SheetData? sheetData;
    /// <summary>The asset lists below hold the built content (the loading screen fills them once).</summary>
    public bool IsFilled;
    /// <summary>Where the tables are read from at start-up when <see cref="sheetData"/> is not given.</summary>
    public string? tablesFolder;
    public List<Mesh> roadMeshArray = new();
    public List<Material> roadMaterialArray = new();
    public List<Material> backObjectMaterialArray = new();
    /// <summary>One van template per van number; index = number − 1.</summary>
    public List<Template> rorurArray = new();
    /// <summary>One van picture per van number; index = number − 1.</summary>
    public List<Sprite> rorurUIArray = new();
    public List<Template> rorurFxArray = new();
    /// <summary>Four box pictures; index = item − 46.</summary>
    public List<Sprite> boxUIArray = new();
    public List<AudioClip> audioClipArray = new();
    public List<MixerGroup> audioMixerGroupArray = new();
    public List<Font> fontArray = new();
    public List<Template> fxArray = new();
}
