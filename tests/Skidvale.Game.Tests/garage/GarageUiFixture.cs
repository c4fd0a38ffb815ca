using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Services.Ads;

namespace Skidvale.Game.Tests.Garage;

/// <summary>The started game in English with a test scene: a canvas with the header, what the test builds, then the reward popup.</summary>
internal sealed class GarageUiFixture : IDisposable
{
    private const int SceneIndex = 93;
    private readonly GameFixture game;

    public RewardUI Reward = null!;
    public UserInfoUI Header = null!;

    public GarageUiFixture(Action<World, RectTransform>? build = null, AdsAvailability ads = AdsAvailability.Instant)
    {
        game = new GameFixture(options: new GameOptions { Language = "English", Ads = ads });
        Host.Frame();
        Host.World.RegisterScene(new SceneDefinition(SceneIndex, "Garage Ui Test", world =>
        {
            var canvas = UiFactory.Canvas(world, "Garage Test Canvas", 10);
            Header = UserInfoUiFactory.Build(canvas.RectTransform);
            build?.Invoke(world, canvas.RectTransform);
            Reward = RewardUiFactory.Build(canvas.RectTransform);
        }));
        Load();
        GameManager.Instance.gameStep = GameStep.InventoryMenu;
    }

    public void Load()
    {
        Host.World.LoadScene(SceneIndex, immediate: true);
        Host.Frame();
    }

    public HeadlessHost Host => game.Host;

    public World World => game.Host.World;

    public GameManager Manager => GameManager.Instance;

    public UserInfoData Profile => GameManager.Instance.UserInfoData;

    /// <summary>The profile as stored on disk, once the pending save is written.</summary>
    public UserInfoData Stored => ReadStored(Profile);

    internal static UserInfoData ReadStored(UserInfoData profile)
    {
        profile.FlushSave();
        return UserInfoData.LoadData(level => 0)!;
    }

    public void Tap(Transform t) => Host.Tap(new Vector2(t.Position.X, t.Position.Y));

    /// <summary>Taps the button whose object is called <paramref name="name"/> under <paramref name="root"/>.</summary>
    public void TapNamed(SceneObject root, string name) => Tap(root.Transform.FindDeep(name) ?? throw new InvalidOperationException(name + " not found"));

    public void Dispose()
    {
        AdsUtility.IsShowingAd = false;
        game.Dispose();
        foreach (var root in World.Roots.ToList()) SceneObject.DestroyImmediate(root);
    }
}
