using Skidvale.Content.Sound;
using Skidvale.Core;
using Skidvale.Runtime.Audio;
using Skidvale.Runtime.Scene;
using Skidvale.Ui.Audio;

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
    }

    public static ResourcesCaching CreateResources()
    {
        var resources = new ResourcesCaching
        {
            tablesFolder = GameContent.TablesFolder,
            fontArray = GameContent.Fonts(),
            audioClipArray = new List<AudioClip>(SoundBank.Shared.Clips),
            audioMixerGroupArray = new List<MixerGroup>(MixerGroups.Create()),
        };
        Road.RoadContent.Fill(resources);
        return resources;
    }
}
