using System.Numerics;
using Skidvale.Core;
using Skidvale.Garage;
using Skidvale.Profile;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Scene;
using Skidvale.Services.Ads;

namespace Skidvale.Game.Tests.Garage;

/// <summary>The started game in English, opened on the real garage scene with the profile the test prepares.</summary>
internal sealed class RealGarageFixture : IDisposable
{
    private readonly GameFixture game;

    public RealGarageFixture(Action<UserInfoData>? profile = null, AdsAvailability ads = AdsAvailability.Instant, bool lessonDone = true,
        DateTime? utcStart = null, string? dataDir = null)
    {
        AdsUtility.IsShowingAd = false;
        game = new GameFixture(utcStart, dataDir, new GameOptions { Language = "English", Ads = ads }) { OwnsFolder = dataDir == null };
        GameSettings.ShowTutorialDriving = 1;
        GameSettings.ShowTutorialMerge = lessonDone ? 1 : 0;
        Host.Frame();
        profile?.Invoke(Profile);
        SceneLoader.Load(SceneType.Inventory);
        Host.Seconds(1.2f);
    }

    public HeadlessHost Host => game.Host;

    public World World => game.Host.World;

    public GameManager Manager => GameManager.Instance;

    public UserInfoData Profile => GameManager.Instance.UserInfoData;

    public T Find<T>() where T : Component => World.FindObjectOfType<T>(includeInactive: true)!;

    public MergeUI Board => Find<MergeUI>();

    /// <summary>The profile as stored on disk, once the pending save is written.</summary>
    public UserInfoData Stored => GarageUiFixture.ReadStored(Profile);

    /// <summary>Re-reads the slots from the profile, as a garage start does.</summary>
    public void Redraw() => Find<InventoryManager>().ChangeSlotInfo();

    public void Tap(Transform t) => Host.Tap(new Vector2(t.Position.X, t.Position.Y));

    public void TapNamed(SceneObject root, string name) => Tap(root.Transform.FindDeep(name) ?? throw new InvalidOperationException(name + " not found"));

    public void Dispose()
    {
        AdsUtility.IsShowingAd = false;
        game.Dispose();
        foreach (var root in World.Roots.ToList()) SceneObject.DestroyImmediate(root);
    }
}
