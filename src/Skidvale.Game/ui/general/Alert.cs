using System.Collections;
using System.Numerics;
using Skidvale.Data;
using Skidvale.Localisation;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Tasks;
using Util_Coroutine;

namespace Skidvale.Ui.General;

/// <summary>The one-line banner that drops in, waits a second and leaves. A new alert restarts it.</summary>
public sealed class Alert
{
    public const float HoldSeconds = 1f;

    public readonly AlertInfo info;
    private readonly Component runner;
    private TaskHandle? banner, backgroundFade, textFade;

    public Alert(AlertInfo info, Component runner)
    {
        this.info = info;
        this.runner = runner;
        info.window?.SceneObject.SetActive(false);
    }

    /// <summary>The type's text of the current language, shown from the top again.</summary>
    public void Appear(GeneralUIType type)
    {
        LanguageManager.Existing?.SetGeneralText(info.alertText, type);
        // Only the banner's own tweens are cut off: a coin flying to the header or a popup's bounce running on
        // the same layer keeps going.
        Stop();
        if (info.window == null || !runner.IsActiveAndEnabled) return;
        banner = runner.StartTask(Banner());
    }

    /// <summary>True from the start of a banner until its window hides again.</summary>
    public bool IsShowing => info.window != null && info.window.SceneObject.ActiveSelf;

    private void Stop()
    {
        banner?.Stop();
        backgroundFade?.Stop();
        textFade?.Stop();
        banner = backgroundFade = textFade = null;
    }

    private IEnumerator Banner()
    {
        var window = info.window!;
        window.SceneObject.SetActive(true);
        window.AnchoredPosition = new Vector2(window.AnchoredPosition.X, info.startY);
        if (info.background != null) info.background.Alpha = 0f;
        if (info.alertText != null) info.alertText.Alpha = 0f;

        Fade(1f, info.appearTime, info.appearCurve);
        yield return Tween.TweenRectTransform.Position(window, Vector2.Zero, info.waitTime, info.appearCurve);
        yield return YieldInstructionCache.WaitForSeconds(HoldSeconds);

        Fade(0f, info.disappearTime, info.disappearCurve);
        yield return Tween.TweenRectTransform.Position(window, new Vector2(window.AnchoredPosition.X, info.endY), info.waitTime, info.disappearCurve);
        window.SceneObject.SetActive(false);
        banner = null;
    }

    private void Fade(float alpha, float time, Skidvale.Runtime.Animation.Curve? curve)
    {
        if (info.background != null) backgroundFade = runner.StartTask(Tween.TweenUI.ImageAlpha(info.background, alpha, time, curve));
        if (info.alertText != null) textFade = runner.StartTask(Tween.TweenUI.TextAlpha(info.alertText, alpha, time, curve));
    }
}
