using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Run;
using Skidvale.Services.Ads;

namespace Skidvale.Game.Tests.Content.Menu;

/// <summary>A started game past the driving lesson, with sponsor breaks that pay at once, ready to open a menu scene.</summary>
public sealed class DailyMenuFixture : IDisposable
{
    public readonly GameFixture Game;

    public DailyMenuFixture(DateTime? utcStart = null, string? dataDir = null, string? language = "English")
    {
        AdsUtility.IsShowingAd = false;
        InGameManager.IsPlaying = false;
        Game = new GameFixture(utcStart, dataDir, new GameOptions { Language = language, Ads = AdsAvailability.Instant }) { OwnsFolder = dataDir == null };
        GameSettings.ShowTutorialDriving = 1;
        GameSettings.ShowTutorialMerge = 1;
        Game.Host.Frame();
        // No seven-day gem gift in the way of the screens under test.
        Profile.SetData(UserDataField.VipGetTime, Runtime.Platform.UtcTime.Format(Game.Host.Clock.UtcNow));
        Profile.SetData(UserDataField.VipGetRewardStep, 0);
    }

    public Runtime.Hosting.HeadlessHost Host => Game.Host;

    public GameManager Manager => GameManager.Instance;

    public UserInfoData Profile => Manager.UserInfoData;

    public T Find<T>() where T : class => Host.World.FindObjectOfType<T>(includeInactive: true)!;

    /// <summary>Makes today's mission <paramref name="kind"/> with <paramref name="progress"/>.</summary>
    public void SetMission(MissionType kind, int progress)
    {
        Profile.SetData(UserDataField.MissionTypeInt, (int)kind);
        Profile.SetData(UserDataField.MissionAchiveArray, (int)kind, progress);
        Manager.MissionToday = kind;
        Manager.MissionTodayValue = OneDayMission.Target(kind);
    }

    /// <summary>A real press and release at a point of an interface object (fractions of its rectangle, centre by default).</summary>
    public void Tap(Runtime.Scene.SceneObject target, float fx = 0.5f, float fy = 0.5f)
    {
        // The mouse travels to the button before it presses, as a player's does.
        Host.PointerMove(Point(target, fx, fy));
        Host.Frame();
        Host.Tap(Point(target, fx, fy));
    }

    public System.Numerics.Vector2 Point(Runtime.Scene.SceneObject target, float fx = 0.5f, float fy = 0.5f)
    {
        Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
        target.RectTransform!.GetWorldCorners(c);
        return new System.Numerics.Vector2(c[0].X + (c[2].X - c[0].X) * fx, c[0].Y + (c[2].Y - c[0].Y) * fy);
    }

    /// <summary>The shown object named <paramref name="name"/>.</summary>
    public Runtime.Scene.SceneObject Named(string name) => Host.World.Find(name) ?? throw new InvalidOperationException(name + " is not shown");

    public void Open(SceneType scene)
    {
        SceneLoader.Load(scene);
        Host.Frame();
        Host.Seconds(MenuUI.AppearTime + 0.2f);
    }

    public void Dispose()
    {
        AdsUtility.IsShowingAd = false;
        InGameManager.IsPlaying = false;
        Game.Dispose();
        InGameManager.ResetStartCounter();
    }
}
