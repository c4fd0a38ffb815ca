using System.Collections;
using System.Numerics;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Ui;
using Skidvale.Services.Analytics;
using Skidvale.Services.Games;
using Skidvale.Ui.Audio;
using Util_Coroutine;

namespace Skidvale.Run;

public sealed partial class ResultUI
{
    public const float CardRise = 260f;

    /// <summary>Game seconds the wreck stays in full view before the screen fades in over it.</summary>
    public const float CrashBeat = 2.0f;

    public const float RevealTime = 0.25f;

    /// <summary>Opens the driving-tutorial offer after two drift-less runs in a row; set by the owner of that offer.</summary>
    public static Action? OpenDrivingTutorial { get; set; }

    // Overshoots a little before settling: the card lands rather than stops.
    private static readonly Curve landCurve = new(new Keyframe(0f, 0f, 0f, 3.2f), new Keyframe(0.7f, 1.08f), new Keyframe(1f, 1f));

    /// <summary>The panels one after another; the collect or play-again buttons open last.</summary>
    private IEnumerator ShowUI(bool newRecord)
    {
        FirebaseLog_TrackLevelFail();
        // The player sees the van flip and lose its wheels before the numbers cover it.
        yield return YieldInstructionCache.WaitForSeconds(CrashBeat);
        StartTask(Tween.TweenValue.TweenFloat(0f, 1f, RevealTime, SetScreenAlpha));
        if (card != null) StartTask(SlideCard(card));
        // The shadow lands with the card it belongs to.
        if (cardShadow != null) StartTask(SlideCard(cardShadow));
        StartTask(CountDrifts());

        bestDrift.SceneObject.SetActive(true);
        bestDrift.Alpha = 0f;
        yield return Tween.TweenUI.TextAlpha(bestDrift, 1f, 0.5f);

        if (newRecord)
        {
            newRecordTr.SetActive(true);
            newRecordFxTr.SetActive(true);
            newRecordFxTr.GetComponent<ParticleEffect>()?.Play();
            bestDrift.SceneObject.SetActive(false);
            AudioManager.Existing?.Play(AudioType.SoundEffect_One, "ad_high_score", false);
            var label = newRecordTr.RectTransform!;
            var fx = newRecordFxTr.RectTransform!;
            StartTask(Tween.TweenRectTransform.Scale(fx, new Vector2(1.2f), 0.2f));
            yield return Tween.TweenRectTransform.Scale(label, new Vector2(1.2f), 0.2f);
            StartTask(Tween.TweenRectTransform.Scale(fx, Vector2.One, 0.2f));
            yield return Tween.TweenRectTransform.Scale(label, Vector2.One, 0.2f);
        }
        yield return YieldInstructionCache.WaitForSeconds(0.3f);

        yield return PanelIn(gemPanel, 0.875f);
        yield return PanelIn(pefectPanel, 0.875f);
        yield return PanelIn(bonusVanPanel, 0.875f);
        yield return YieldInstructionCache.WaitForSeconds(0.3f);

        var total = InGameManager.TotalDrift;
        if (total > 0)
        {
            isPraticeFlag = false;
            // A run without a level-up offers no five-fold collect.
            if (InGameManager.RoadLevel > 0) yield return PanelIn(coinFivePanel, 1f);
            yield return PanelIn(coinOnePanel, 0.775f);
        }
        else
        {
            yield return PanelIn(playAgainPanel, 1f);
            if (isPraticeFlag)
            {
                isPraticeFlag = false;
                OpenDrivingTutorial?.Invoke();
            }
            else isPraticeFlag = true;
        }
        var services = GoogleManager.Instance;
        services.UnlockAchievement_AccomplishDriftScore(total);
        services.UnlockAchievement_CompleteDrifts(total);
        services.AddLeaderboard_YouDriftMeCrazy(total);
    }

    private void SetScreenAlpha(float alpha) => resultCanvasGroup.Alpha = alpha;

    private IEnumerator PanelIn(PanelUI panel, float size)
    {
        StartTask(Tween.TweenValue.TweenFloat(0f, 1f, 0.2f, panel.SetAlpha));
        yield return ScaleUpDown(panel.canvasGroup.SceneObject.RectTransform!, size);
        panel.SetTouchable(true);
    }

    /// <summary>A pop: past the size and back, then one frame.</summary>
    public static IEnumerator ScaleUpDown(RectTransform target, float size)
    {
        yield return Tween.TweenRectTransform.Scale(target, new Vector2(1.5f * size), 0.1f);
        yield return Tween.TweenRectTransform.Scale(target, new Vector2(size), 0.1f);
        yield return null;
    }

    private IEnumerator SlideCard(RectTransform target)
    {
        var rest = target.AnchoredPosition;
        target.AnchoredPosition = rest - new Vector2(0f, CardRise);
        yield return Tween.TweenRectTransform.Position(target, rest, 0.35f, landCurve);
    }

    private IEnumerator CountDrifts()
    {
        var total = InGameManager.TotalDrift;
        if (total <= 0) yield break;
        var time = MathF.Min(0.4f + total * 0.04f, 1.4f);
        yield return Tween.TweenUI.TextValue(drift, 0, total, time);
        yield return ScaleUpDown(drift.RectTransform, 1f);
    }

    private static void FirebaseLog_TrackLevelFail()
    {
        var level = InGameManager.RoadLevel;
        var name = AnalyticsEvent.FailTrackLv(level);
        if (name == null) return;
        AnalyticsUtility.FirebaseLog(AnalyticsEvent.TrackLevel, AnalyticsEvent.ParamFail, level);
        AnalyticsUtility.FirebaseLog(name);
    }
}
