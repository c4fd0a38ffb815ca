using System.Numerics;
using Skidvale.Cars;
using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Run;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Input;
using Skidvale.Runtime.Ui;

namespace Skidvale.Game.Tests.Run.Tutorial;

/// <summary>
/// A fresh game started into the driving tutorial, with a finger that plays it: it reads each lesson, presses at a
/// frozen corner and lifts once the van faces the way out.
/// </summary>
public sealed class TutorialFixture : IDisposable
{
    /// <summary>A point of the touch surface above the lesson cards.</summary>
    public static readonly Vector2 Screen = new(540f, 1300f);

    private readonly GameFixture game;

    public TutorialFixture(bool practice = false, int tutorialKey = 0, bool autoplay = false)
    {
        InGameManager.IsPlaying = false;
        game = new GameFixture(options: new GameOptions { Language = "English", Autoplay = autoplay });
        Host.Frame();
        if (autoplay) return;
        Assert.True(Host.RunUntil(() => SceneLoader.CurrentScene == SceneType.TutorialGame, 10f));
        if (practice)
        {
            GameSettings.ShowTutorialDriving = tutorialKey;
            Manager.IsPratice = true;
            SceneLoader.Load(SceneType.TutorialGame);
        }
        Host.Frames(2);
        StartCoins = Profile.userCoin;
    }

    public HeadlessHost Host => game.Host;

    public GameManager Manager => GameManager.Instance;

    public UserInfoData Profile => Manager.UserInfoData;

    public TutorialManager Tutorial => TutorialManager.Instance!;

    public Car Car => Tutorial.car!;

    public long StartCoins { get; }

    public bool Frozen => Host.World.Clock.TimeScale == 0f;

    /// <summary>The lesson panels of the road (the start card is not one of them).</summary>
    public bool LessonPanelShown
    {
        get
        {
            var popups = Tutorial.InGameTutPopups;
            for (var i = 1; i < popups.Length; i++)
                if (popups[i].panel!.ActiveInHierarchy) return true;
            return false;
        }
    }

    /// <summary>Presses a button by its object's name, as a tap would; it must be on screen.</summary>
    public void Click(string name)
    {
        var obj = Host.World.Find(name);
        Assert.NotNull(obj);
        Assert.True(obj!.ActiveInHierarchy, $"'{name}' is not on screen");
        obj.GetComponent<Button>()!.OnClick.Invoke();
        Host.Frame();
    }

    /// <summary>
    /// The key that stands for the finger (Space, Enter or the gamepad's south button), or null to play with the
    /// pointer; with a key the lesson cards are pressed with it too.
    /// </summary>
    public Key? FingerKey { get; set; }

    private void FingerDown()
    {
        if (FingerKey is Key key) Host.KeyDown(key);
        else Host.PointerDown(Screen);
    }

    private void FingerUp()
    {
        if (FingerKey is Key key) Host.KeyUp(key);
        else Host.PointerUp();
    }

    public void Start()
    {
        Click("Start Button");
        Host.Seconds(0.6f);
    }

    /// <summary>
    /// Plays frame by frame until <paramref name="done"/>, checking on every frame that a lesson panel shows exactly
    /// while time stands still. The first corner is let go of too early once, when <paramref name="earlyOnce"/>; with
    /// <paramref name="holdOn"/> the finger stays down until the drift has ended without it.
    /// </summary>
    public int Drive(Func<bool> done, bool earlyOnce = false, bool holdOn = false, float maxSeconds = 40f)
    {
        var frames = (int)(maxSeconds * 60f);
        var held = false;
        var early = earlyOnce;
        var earlyReleases = 0;
        for (var i = 0; i < frames && !done(); i++)
        {
            Host.Frame();
            Assert.Equal(Frozen, LessonPanelShown);
            Assert.NotEqual(CarState.Dead, Car.CurrentState);
            if (held)
            {
                var left = Tutorial.TurnLeftDegrees();
                if (early && left <= 60f)
                {
                    early = false;
                    earlyReleases++;
                    FingerUp();
                    held = false;
                    // Let go too soon, the lesson stops the van again.
                    Host.Frame();
                    Assert.True(Frozen);
                    Assert.True(LessonPanelShown);
                }
                else if (Car.CurrentState != CarState.Drift || (!holdOn && left <= TutorialAutoplay.ReleaseDegrees))
                {
                    FingerUp();
                    held = false;
                }
                continue;
            }
            if (!Frozen) continue;
            if (Tutorial.CurTutorialPanel == Tutorial.InGameTutPopups[1].panel)
            {
                if (FingerKey is Key key) Host.PressKey(key);
                else Click("Straight Lesson Panel OK");
            }
            else
            {
                FingerDown();
                held = true;
            }
        }
        if (held) FingerUp();
        return earlyReleases;
    }

    public void Dispose()
    {
        InGameManager.IsPlaying = false;
        game.Dispose();
        InGameManager.ResetStartCounter();
    }
}
