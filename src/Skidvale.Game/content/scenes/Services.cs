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
    public static void Build(World world)
    {
        if (GameManager.Existing == null)
        {
            var manager = new SceneObject(world, "Game Manager");
            manager.AddComponent<GameManager>(g =>
            {
                g.debugMode = SkidvaleGame.Options.Debug;
                g.resourcesCaching = CreateResources();
                g.getGemInfoArray = GameContent.GemInfos();
            });
        }
        if (AudioManager.Existing == null) new SceneObject(world, AudioManager.ObjectName).AddComponent<AudioManager>();
        if (GeneralUI.Existing == null) GeneralUiFactory.Build(world);
        if (GoogleManager.Existing == null) new SceneObject(world, GoogleManager.ObjectName).AddComponent<GoogleManager>();
    }

    public static ResourcesCaching CreateResources()
    {
        var r = new ResourcesCaching
        {
            tablesFolder = GameContent.TablesFolder,
            fontArray = GameContent.Fonts(),
            audioClipArray = new List<AudioClip>(SoundBank.Shared.Clips),
            audioMixerGroupArray = new List<MixerGroup>(MixerGroups.Create()),
        };
        var vans = VanLists.Value;
        r.rorurArray = new List<Template>(vans.rorurArray);
        r.rorurUIArray = new List<Sprite>(vans.rorurUIArray);
        r.boxUIArray = new List<Sprite>(vans.boxUIArray);
        r.rorurFxArray = new List<Template>(vans.rorurFxArray);
        r.fxArray.AddRange(vans.fxArray);
        Road.RoadContent.Fill(r);
        return r;
    }

    // Templates and pictures are immutable recipes: build them once per process, not once per start.
    private static readonly Lazy<ResourcesCaching> VanLists = new(() =>
    {
        var r = new ResourcesCaching();
        VanContent.Fill(r);
        return r;
    });
}
