using Skidvale.Content.Sound;
using Skidvale.Content.Vans;
using Skidvale.Core;
using Skidvale.Runtime.Audio;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Services.Games;
using Skidvale.Ui.Audio;
using Skidvale.Ui.General;

namespace Skidvale.Content.Scenes;

/// <summary>The application-wide objects the loading scene creates; they survive every scene change.</summary>
public static class Services
{
    /// <summary>
    /// The managers, with empty asset lists: cheap enough for the first frame. <see cref="Complete"/> fills them
    /// once the content is built.
    /// </summary>
    public static void Build(World world)
    {
        if (GameManager.Existing == null)
        {
            var manager = new SceneObject(world, "Game Manager");
            manager.AddComponent<GameManager>(g =>
            {
                g.debugMode = SkidvaleGame.Options.Debug;
                g.resourcesCaching = new ResourcesCaching { tablesFolder = GameContent.TablesFolder };
                g.getGemInfoArray = GameContent.GemInfos();
            });
        }
        if (AudioManager.Existing == null) new SceneObject(world, AudioManager.ObjectName).AddComponent<AudioManager>();
    }

    /// <summary>Waits for the content and hands it to the game manager (once: a reloaded loading scene keeps it).</summary>
    public static void FillResources()
    {
        var r = GameManager.Instance.resourcesCaching;
        if (r.IsFilled) return;
        StartupContent.Wait();
        Fill(r);
    }

    /// <summary>The interface layer that outlives the scenes (alerts, pause screen) and the game-services manager.</summary>
    public static void BuildGeneralUi(World world)
    {
        if (GeneralUI.Existing == null) GeneralUiFactory.Build(world);
        if (GoogleManager.Existing == null) new SceneObject(world, GoogleManager.ObjectName).AddComponent<GoogleManager>();
    }

    private static void Fill(ResourcesCaching r)
    {
        r.IsFilled = true;
        r.fontArray = GameContent.Fonts();
        r.audioClipArray = new List<AudioClip>(SoundBank.Shared.Clips);
        r.audioMixerGroupArray = new List<MixerGroup>(MixerGroups.Create());
        var vans = VanLists;
        r.rorurArray = new List<Template>(vans.rorurArray);
        r.rorurUIArray = new List<Sprite>(vans.rorurUIArray);
        r.boxUIArray = new List<Sprite>(vans.boxUIArray);
        r.rorurFxArray = new List<Template>(vans.rorurFxArray);
        r.fxArray.AddRange(vans.fxArray);
        Road.RoadContent.Fill(r);
    }

    // Templates and pictures are immutable recipes: build them once per process, not once per start.
    internal static ResourcesCaching VanLists => vanLists.Value;

    private static readonly Lazy<ResourcesCaching> vanLists = new(() =>
    {
        var r = new ResourcesCaching();
        VanContent.Fill(r);
        return r;
    }, LazyThreadSafetyMode.ExecutionAndPublication);
}
