using System.Collections;
using System.Numerics;
using Skidvale.Core;
using Skidvale.Localisation;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Audio;
using Skidvale.Ui.General;
using Util_Coroutine;

namespace Skidvale.Progression;

/// <summary>
/// The popup that shows coins, gems or both once they have been paid. Every live popup opens on
/// <see cref="DoRewardAppear"/>; its button plays a burst, refreshes the header and closes it.
/// </summary>
public sealed class RewardUI : Component
{
    public delegate void RewardAppear(RewardShowType type, long valueOne, long valueTwo);

    public static event RewardAppear? OnRewardAppear;

    public const string GetClip = "ad_button_basic";
    public const int CountFontSize = 100;
    public const float RefreshDelay = 0.5f;
    public const float CloseDelay = 0.1f;
    /// <summary>The backdrop dims further than a plain popup's: the amounts must stand out over a busy screen.</summary>
    public const float BackdropAlpha = 0.9f;

    public RewardShowType rewardShowType;
    public SceneObject? blackBoard;
    public SceneObject? panel;
    public RewardPanel rewardPanelCoin = new();
    public RewardPanel rewardPanelGem = new();
    public RewardPanel rewardPanelCoinGem = new();
    public ParticleEffect? oneFxFirst;
    public ParticleEffect? twoFxFirst;
    public ParticleEffect? twoFxSecond;

    /// <summary>A line under the title that says why the reward is given, when the caller names one.</summary>
    public Text? reasonText;

    // The reason of the reward being announced, read by every popup that opens for it.
    private static string? announcedReason;

    private bool taking;

    /// <summary>True while the popup is on screen.</summary>
    public bool IsShowing => panel != null && panel.ActiveSelf;

    /// <summary>Opens every listening popup; <paramref name="valueOne"/> is the coins (or the gems of a gem reward), <paramref name="valueTwo"/> the gems of a coin-and-gem reward.</summary>
    public static void DoRewardAppear(RewardShowType type, long valueOne, long valueTwo = 0) => DoRewardAppear(type, valueOne, valueTwo, null);

    /// <summary>As <see cref="DoRewardAppear(RewardShowType, long, long)"/>, with the language key of a line that says why.</summary>
    public static void DoRewardAppear(RewardShowType type, long valueOne, long valueTwo, string? reasonKey)
    {
        announcedReason = reasonKey;
        try { OnRewardAppear?.Invoke(type, valueOne, valueTwo); }
        finally { announcedReason = null; }
    }

    protected override void Awake()
    {
        var tr = SceneObject.Transform;
        if (blackBoard == null && tr.ChildCount > 0) blackBoard = tr.GetChild(0).SceneObject;
        if (panel == null && tr.ChildCount > 1) panel = tr.GetChild(1).SceneObject;
    }

    protected override void OnEnable() => OnRewardAppear += AppearUI;

    protected override void OnDisable() => OnRewardAppear -= AppearUI;

    public void AppearUI(RewardShowType type, long valueOne, long valueTwo)
    {
        StopAllTasks();
        taking = false;
        HideFx();
        blackBoard?.SetActive(true);
        panel?.SetActive(true);
        GameManager.Instance.IsReceivingReward = true;
        rewardShowType = type;
        ShowReason(announcedReason);

        rewardPanelCoin.panel?.SetActive(false);
        rewardPanelGem.panel?.SetActive(false);
        rewardPanelCoinGem.panel?.SetActive(false);
        switch (type)
        {
            case RewardShowType.Coin: Fill(rewardPanelCoin, valueOne); break;
            case RewardShowType.Gem: Fill(rewardPanelGem, valueOne); break;
            case RewardShowType.CoinGem:
                Fill(rewardPanelCoinGem, valueOne);
                if (rewardPanelCoinGem.counts.Length > 1) AmountText.Write(rewardPanelCoinGem.counts[1], valueTwo, CountFontSize);
                break;
        }
        StartTask(PopIn());
    }

    /// <summary>How far the amounts move down to make room for the reason line.</summary>
    public const float ReasonRoom = 20f;

    private Vector2[]? panelRest;

    private void ShowReason(string? key)
    {
        if (reasonText == null) return;
        var language = key == null ? null : LanguageManager.Existing;
        reasonText.SceneObject.SetActive(language != null);
        if (language != null) language.Translate(reasonText, key!, language.SystemLanguage.ToString());
        var panels = new[] { rewardPanelCoin.panel, rewardPanelGem.panel, rewardPanelCoinGem.panel };
        panelRest ??= Array.ConvertAll(panels, p => p?.RectTransform?.AnchoredPosition ?? Vector2.Zero);
        for (var i = 0; i < panels.Length; i++)
            if (panels[i]?.RectTransform is { } rt) rt.AnchoredPosition = panelRest[i] - new Vector2(0f, language != null ? ReasonRoom : 0f);
    }

    private static void Fill(RewardPanel target, long amount)
    {
        if (target.counts.Length > 0) AmountText.Write(target.counts[0], amount, CountFontSize);
        target.panel?.SetActive(true);
    }

    // The backdrop dims in and the card bounces into place.
    private IEnumerator PopIn()
    {
        if (blackBoard?.GetComponent<Image>() is { } dim)
        {
            dim.Alpha = 0f;
            StartTask(Tween.TweenUI.ImageAlpha(dim, BackdropAlpha, 0.3f));
        }
        if (panel == null) yield break;
        var tr = panel.Transform;
        tr.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        yield return Tween.TweenTransform.LocalScale(tr, new Vector3(1.06f, 1.06f, 1f), 0.18f);
        yield return Tween.TweenTransform.LocalScale(tr, Vector3.One, 0.12f);
    }

    /// <summary>The popup's button: the amounts were paid already, so taking only celebrates and closes.</summary>
    public void OnClick_Get()
    {
        // One take per popup: a second press during the closing sequence does nothing.
        if (taking || !IsShowing) return;
        taking = true;
        GameManager.Instance.IsReceivingReward = false;
        AudioManager.Instance.Play(AudioType.SoundEffect_Two, GetClip, false);
        StopAllTasks();
        if (panel != null) panel.Transform.LocalScale = Vector3.One;
        StartTask(Take(rewardShowType));
    }

    public void OnClick_PlayAudio(string name) => AudioManager.Instance.Play(AudioType.SoundEffect_Two, name, false);

    private IEnumerator Take(RewardShowType type)
    {
        if (type is RewardShowType.Coin or RewardShowType.Gem) PlayFx(oneFxFirst);
        else if (type == RewardShowType.CoinGem)
        {
            PlayFx(twoFxFirst);
            PlayFx(twoFxSecond);
        }
        yield return YieldInstructionCache.WaitForSeconds(RefreshDelay);
        switch (type)
        {
            case RewardShowType.Coin: UserInfoUI.Init(UserInfoUI_Field.Coin); break;
            case RewardShowType.Gem: UserInfoUI.Init(UserInfoUI_Field.Gem); break;
            case RewardShowType.CoinGem:
                UserInfoUI.Init(UserInfoUI_Field.Coin);
                UserInfoUI.Init(UserInfoUI_Field.Gem);
                break;
        }
        yield return YieldInstructionCache.WaitForSeconds(CloseDelay);
        HideFx();
        blackBoard?.SetActive(false);
        panel?.SetActive(false);
        taking = false;
        var manager = GameManager.Instance;
        if (manager.IsMergeTutorial) GeneralUI.Instance.TutorialMergeActive_Step5(false);
    }

    private static void PlayFx(ParticleEffect? fx)
    {
        if (fx == null) return;
        fx.SceneObject.SetActive(true);
        fx.Play();
    }

    private void HideFx()
    {
        StopFx(oneFxFirst);
        StopFx(twoFxFirst);
        StopFx(twoFxSecond);
    }

    private static void StopFx(ParticleEffect? fx)
    {
        if (fx == null) return;
        fx.Stop(clear: true);
        fx.SceneObject.SetActive(false);
    }
}
