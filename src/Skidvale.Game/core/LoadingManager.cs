using System.Collections;
using Skidvale.Data;
using Skidvale.Localisation;
using Skidvale.Profile;
using Skidvale.Runtime;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Maths;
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

    /// <summary>The dark panel behind <see cref="failureText"/>.</summary>
    public SceneObject? failurePanel;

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

    protected override void Start() => StartTask(Run());

    private IEnumerator Run()
    {
        if (!TryInitialize()) yield break;

        yield return new WaitSeconds(watingTime);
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

    /// <summary>Counts the percentage from <paramref name="start"/> to <paramref name="end"/> over <paramref name="time"/> seconds.</summary>
    public TaskHandle Fill(int start, int end, float time) =>
        StartTask(Tween.TweenUI.TextValue(loadingPercent, "%", false, start, end, time));

    private bool TryInitialize()
    {
        if (SkidvaleGame.StartRefusal is { } refusal)
        {
            ShowFailure(refusal);
            return false;
        }
        try
        {
            GameManager.Instance.Initialize();
            if (loadingLabel != null && LanguageManager.Existing is { } language)
                language.Translate(loadingLabel, loadingLabel.SceneObject.Name, language.SystemLanguage.ToString());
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

    private void ShowFailure(string message)
    {
        FailureMessage = message;
        if (failureText == null) return;
        failureText.Value = "Skidvale cannot start\n\n" + message;
        failurePanel?.SetActive(true);
        failureText.SceneObject.SetActive(true);
    }
}
