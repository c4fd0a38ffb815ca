using System.Collections;
using System.Globalization;
using Skidvale.Data;
using Skidvale.Localisation;
using Skidvale.Profile;
using Skidvale.Runtime;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Tasks;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Audio;
using Util_Coroutine;

namespace Skidvale.Core;

/// <summary>
/// The loading screen: runs the start-up sequence, shows the logo, counts a percentage, prepares the audio
/// and opens the driving tutorial on a first start, else the garage.
/// </summary>
public sealed class LoadingManager : Component
{
    public float watingTime = 1f;
    public float disappearTime = 1f;
    public Image logoBack = null!;
    public Image logo = null!;
    public Text loadingPercent = null!;
    public Animator? loadingAni;

    /// <summary>Shown instead of the percentage when start-up stops on an authoring error.</summary>
    public Text? failureText;

    /// <summary>A label under the percentage, translated once the language service has started.</summary>
    public Text? loadingLabel;

    /// <summary>Shows the player's chosen van once the profile is loaded.</summary>
    public Image? heroVan;

    /// <summary>The dark panel behind <see cref="failureText"/>.</summary>
    public SceneObject? failurePanel;

    /// <summary>The label of the failure screen's Close button.</summary>
    public Text? failureCloseLabel;

    /// <summary>The error that stopped start-up, if any.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>What the failure screen says, if start-up stopped or was refused.</summary>
    public string? FailureMessage { get; private set; }

    protected override void Awake()
    {
        logoBack = Transform.GetChild(0).SceneObject.GetComponent<Image>()!;
        logo = Transform.GetChild(1).SceneObject.GetComponent<Image>()!;
        loadingPercent = Transform.GetChild(2).SceneObject.GetComponent<Text>()!;
        logoBack.SceneObject.SetActive(true);
        logo.SceneObject.SetActive(true);
        loadingPercent.SceneObject.SetActive(false);
        loadingAni?.SceneObject.SetActive(false);
    }

    /// <summary>Starts building the content (worker threads where the host allows). Authored with the scene.</summary>
    public Action? beginContent;

    /// <summary>Share of the content built, 0 to 1.</summary>
    public Func<float>? contentProgress;

    /// <summary>
    /// Waits for the content and hands it over, on this thread, just before the start-up sequence: one step a frame
    /// in a window, so no frame runs long enough to slow the logo's clock.
    /// </summary>
    public Action[]? completeContent;

    /// <summary>Faded in with the logo's fade-out, so the splash turns into the loading screen without a cut.</summary>
    public CanvasGroup? loadingGroup;

    /// <summary>True once the start-up sequence has run.</summary>
    public bool IsInitialized { get; private set; }

    private TaskHandle? splash;

    /// <summary>
    /// Share of the real work done, 0 to 1: the content built on worker threads, then the start-up sequence.
    /// The percentage never runs ahead of it.
    /// </summary>
    public float Progress => IsInitialized ? 1f : 0.9f * MathX.Clamp01(contentProgress?.Invoke() ?? 1f);

    protected override void Start()
    {
        // A window draws the logo while the content builds; without one, start-up runs within this first frame.
        StartTask(Load(SkidvaleGame.Options.DrawWhileLoading));
        if (Failure == null) splash = StartTask(Run());
    }

    private IEnumerator Load(bool drawWhileBuilding)
    {
        // A refused start says so at once; nothing is built for it.
        if (SkidvaleGame.StartRefusal == null)
        {
            // The building starts once the first frame is on screen, so the workers leave that frame the cores.
            if (drawWhileBuilding) yield return null;
            beginContent?.Invoke();
            if (drawWhileBuilding)
                while (contentProgress != null && contentProgress() < 1f) yield return null;
            foreach (var step in completeContent ?? [])
            {
                if (!Attempt(step))
                {
                    StopTask(splash);
                    yield break;
                }
                if (drawWhileBuilding) yield return null;
            }
        }
        if (TryInitialize()) IsInitialized = true;
        else StopTask(splash);
    }

    private IEnumerator Run()
    {
        yield return new WaitSeconds(watingTime);
        if (loadingGroup != null)
        {
            loadingGroup.Alpha = 0f;
            loadingAni?.SceneObject.SetActive(true);
            StartTask(Tween.TweenValue.TweenFloat(0f, 1f, disappearTime, a => loadingGroup.Alpha = a));
            StartTask(Tween.TweenUI.ImageAlpha(logoBack, 0f, disappearTime));
        }
        yield return StartTask(Tween.TweenUI.ImageAlpha(logo, 0f, disappearTime));
        logoBack.SceneObject.SetActive(false);
        logo.SceneObject.SetActive(false);
        loadingPercent.SceneObject.SetActive(true);
        loadingAni?.SceneObject.SetActive(true);
        yield return Fill(0, 30, 0.3f);

        loadingAni?.SetTrigger("LoadingStart");
        yield return Fill(30, 100, 1.5f);

        AudioManager.Instance.InitAudio();
        SceneLoader.Load(GameSettings.ShowTutorialDriving == 0 ? SceneType.TutorialGame : SceneType.Inventory);
    }

    /// <summary>
    /// Counts the percentage from <paramref name="start"/> to <paramref name="end"/> over <paramref name="time"/> seconds
    /// along the default curve, holding where the real work has got to until it catches up.
    /// </summary>
    public TaskHandle Fill(int start, int end, float time) => StartTask(Count(start, end, time));

    private IEnumerator Count(int start, int end, float time)
    {
        var p = new TweenProgress(this, time, null);
        var shown = -1;
        while (p.Next(out var f))
        {
            Show(Math.Min(Tween.Lerp(start, end, f), WorkPercent(start)), ref shown);
            yield return null;
        }
        while (WorkPercent(start) < end)
        {
            Show(WorkPercent(start), ref shown);
            yield return null;
        }
        Show(end, ref shown);
    }

    private int WorkPercent(int floor) => Math.Max(floor, (int)(Progress * 100f));

    private void Show(int value, ref int shown)
    {
        if (value == shown) return;
        shown = value;
        loadingPercent.Value = value.ToString(CultureInfo.InvariantCulture) + "%";
    }

    private bool TryInitialize()
    {
        if (SkidvaleGame.StartRefusal is { } refusal)
        {
            ShowFailure(refusal);
            if (SkidvaleGame.AnotherCopyRunning) TranslateRefusal();
            return false;
        }
        return Attempt(() =>
        {
            GameManager.Instance.Initialize();
            if (loadingLabel != null && LanguageManager.Existing is { } language)
                language.Translate(loadingLabel, loadingLabel.SceneObject.Name, language.SystemLanguage.ToString());
            var manager = GameManager.Instance;
            if (heroVan != null && manager.resourcesCaching.rorurUIArray.Count > 0)
            {
                var number = Math.Clamp(manager.UserInfoData.userSelectedRorurNumber, 1, manager.resourcesCaching.rorurUIArray.Count);
                heroVan.Sprite = manager.FindRorurUI(number);
                heroVan.SceneObject.SetActive(true);
            }
        });
    }

    private bool Attempt(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception e)
        {
            // An authoring error (or any other fault of the start): stop here and say what is wrong instead of
            // freezing on the logo or playing on broken data. Only the log carries the trace of an unexpected one.
            Failure = e;
            if (e is TableException or IOException) Log.Error("start-up stopped: " + e.Message);
            else Log.Error("start-up stopped: " + e);
            ShowFailure(e.Message);
            return false;
        }
    }

    // On the failure screen the back key closes the game, as its Close button does.
    protected override void Update()
    {
        if (FailureMessage != null && World.Input.BackPressed) World.RequestQuit();
    }

    // The second copy speaks the player's language from the shipped texts; it reads nothing of the data folder,
    // so the device language (or --language) picks the column.
    private void TranslateRefusal()
    {
        try
        {
            var rows = TableLoader.Read(GameManager.Instance.resourcesCaching.tablesFolder ?? TableLoader.DefaultFolder,
                nameof(GeneralLanguageSheet), TableSchemas.GeneralLanguage);
            var language = LanguageSheetData.IndexOfLanguage(
                (LanguageManager.LanguageOverride ?? LanguageNames.Parse(DeviceLanguage.Detect())).ToString());
            if (language < 0) language = LanguageSheetData.EnglishIndex;
            Translate(failureText, rows, GeneralUIType.Startup_AlreadyRunning, language);
            Translate(failureCloseLabel, rows, GeneralUIType.Startup_Close, language);
        }
        catch (TableException e)
        {
            Log.Warn("start-up refusal stays in English: " + e.Message);
        }
    }

    private static void Translate(Text? text, List<GeneralLanguageSheetData> rows, GeneralUIType key, int language)
    {
        var row = rows.Find(r => r.generalUIType == key);
        if (text == null || row == null || string.IsNullOrEmpty(row.GetText(language))) return;
        text.Value = row.GetText(language);
        if (!string.IsNullOrEmpty(row.GetFont(language))) text.Font = new Font(row.GetFont(language));
        if (row.GetFontSize(language) > 0) text.FontSize = row.GetFontSize(language);
    }

    private void ShowFailure(string message)
    {
        FailureMessage = message;
        if (failureText == null) return;
        failureText.Value = "Skidvale cannot start\n\n" + message;
        failurePanel?.SetActive(true);
        failureText.SceneObject.SetActive(true);
    }
}
