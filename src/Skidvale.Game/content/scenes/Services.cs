using Skidvale.Content.Sound;
using Skidvale.Core;
using Skidvale.Runtime.Audio;
using Skidvale.Runtime.Scene;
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
    }

    public static ResourcesCaching CreateResources() => new()
    {
        tablesFolder = GameContent.TablesFolder,
        fontArray = GameContent.Fonts(),
        audioClipArray = new List<AudioClip>(SoundBank.Shared.Clips),
        audioMixerGroupArray = new List<MixerGroup>(MixerGroups.Create()),
    };
}
