using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Run;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Input;
using Skidvale.Services.Ads;
using Skidvale.Services.Social;

namespace Skidvale.Game.Tests.Run.Menu;

/// <summary>The started game (driving lesson done) ready to open a menu scene; <see cref="Open"/> loads it.</summary>
public sealed class MenuFixture : IDisposable
{
    private readonly GameFixture game = new(options: new GameOptions { Language = "English" });

    public MenuFixture()
    {
        // Process-wide flags an earlier test may have left set.
        AdsUtility.IsShowingAd = false;
        InGameManager.IsPlaying = false;
        GameSettings.ShowTutorialDriving = 1;
        // The garage's own lesson is not what these tests look at.
        GameSettings.ShowTutorialMerge = 1;
        Host.Frame();
    }

    public HeadlessHost Host => game.Host;

    public GameManager Manager => GameManager.Instance;

    public UserInfoData Profile => Manager.UserInfoData;

    public MenuUI Menu => Host.World.FindObjectOfType<MenuUI>()!;

    public EscapeUI Escape => Host.World.FindObjectOfType<EscapeUI>(includeInactive: true)!;

    /// <summary>Opens the scene and lets its appear routine finish.</summary>
    public void Open(SceneType scene)
    {
        SceneLoader.Load(scene);
        Host.Frame();
        Host.Seconds(MenuUI.AppearTime + 0.1f);
    }

    public void Back() => Host.PressKey(Key.Back);

    public void Dispose()
    {
        AdsUtility.IsShowingAd = false;
        InGameManager.IsPlaying = false;
        game.Dispose();
        InGameManager.ResetStartCounter();
    }
}
