/*
 * Holds the state of one run and moves it through start, game over and reset. The counters and
 * events are static, so other classes use them without an instance, and Awake must reset what a
 * new scene may not inherit. Each Do method sets the step and flags first and raises its event
 * last, so handlers see the new state.
 */
using Skidvale.Core;
using Skidvale.Runtime.Scene;

namespace Skidvale.Run;

/// <summary>
/// The hub of one drive: the run's counters (class-wide, reset when the game scene loads), the five run events
/// and the global step during a run.
/// </summary>
public sealed partial class InGameManager : Component
{
    public delegate void GameOver(GameOverType type);

    public static event Action? OnGameStart;
    public static event GameOver? OnGameOver;
    public static event Action? OnGameReset;
    public static event Action? OnCarWreck;
    public static event Action? OnCarBroken;

    public static bool IsPlaying;
    public static bool IsContinue;
    public static bool IsReSetting;
    public static int RoadLevel;
    public static int Perfect;
    /// <summary>Finished runs since the process started; kept across scene loads.</summary>
    public static int DeadCount;
    public static int TotalDrift;
    public static int LevelDrift;
    public static int DriftPointNumber = int.MinValue;
    public static ObjectPooling? ObjectPooling;

    private static int increasePlayRacingCount;

    protected override void Awake()
    {
        IsPlaying = false;
        IsContinue = false;
        IsReSetting = false;
        RoadLevel = 0;
        Perfect = 0;
        TotalDrift = 0;
        LevelDrift = 0;
        DriftPointNumber = int.MinValue;
        ObjectPooling = World.FindObjectOfType<ObjectPooling>(includeInactive: true);
        // With nothing stored, the count already in memory is kept.
        if (Profile.GameSettings.TryGetCounter(ConstValue.SettingsKeys.IncreasePlayRacingCount, out var stored))
            increasePlayRacingCount = stored;
    }

    protected override void OnEnable() => OnGameStart += PlayAudioGameStart;

    protected override void OnDisable() => OnGameStart -= PlayAudioGameStart;

    protected override void OnDestroy()
    {
        // Cleared only if the pool itself is destroyed, so one already set by a newer scene's
        // Awake survives.
        if (ObjectPooling != null && ObjectPooling.IsDestroyed) ObjectPooling = null;
    }

    public static void DoGameStart()
    {
        GameManager.Instance.gameStep = GameStep.Driving;
        IsPlaying = true;
        IsReSetting = false;
        FirebaseLog_PlayRacing();
        FirebaseLog_PlayCarLevel();
        OnGameStart?.Invoke();
    }

    public static void DoGameOver()
    {
        var manager = GameManager.Instance;
        manager.gameStep = GameStep.End;
        IsPlaying = false;
        SetMusicGroup(HighPassHigh);
        GameOverType type;
        // A continue needs drift, a level above 0 and IsContinue unset. With drift 12 at level 3
        // the first game over gives Continue and sets the flag; the next one, with the flag still
        // set, gives GameOver and clears it.
        if (!IsContinue && TotalDrift > 0)
        {
            IsContinue = true;
            type = RoadLevel != 0 ? GameOverType.Continue : GameOverType.GameOver;
        }
        else
        {
            IsContinue = false;
            type = GameOverType.GameOver;
        }
        OnGameOver?.Invoke(type);
        // Cleared after the event, so handlers can still read the old value.
        manager.IsInitPlay = false;
    }

    public static void DoGameReset()
    {
        GameManager.Instance.gameStep = GameStep.Continue;
        // Stays true until DoGameStart clears it; IsPlaying is not touched here.
        IsReSetting = true;
        OnGameReset?.Invoke();
    }

    public static void DoCarWreck() => OnCarWreck?.Invoke();

    public static void DoCarBroken() => OnCarBroken?.Invoke();

    protected override void OnApplicationPause(bool paused) => GameManager.Instance.MarkPause(paused);
}
