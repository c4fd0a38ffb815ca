using System.Collections;
using System.Numerics;
using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Util_Coroutine;

namespace Skidvale.Garage;

/// <summary>
/// The small offline-income popup for short absences: it slides down, rests a second, bounces back up and then
/// pays by itself. Switched off before the end, it pays nothing.
/// </summary>
public sealed class OfflinePopUpUI : Component, IOfflineIncomePopup
{
    public const int AmountFontSize = 100;

    public long offlineGetCoin;
    public RectTransform? popupRectTr;
    public Text? offlineReward;
    public readonly float yOrigin = 0f;
    public readonly float distance = 360f;
    public readonly float distanceAdd = 30f;

    protected override void Awake() => popupRectTr ??= SceneObject.RectTransform;

    /// <summary>Prices <paramref name="seconds"/> at the garage's income rate and runs the sequence when that is not 0.</summary>
    public void SetSeconds(int seconds)
    {
        var amount = Saturating.ToLong(GameManager.Instance.IncreaseCoinBySeconds * seconds);
        if (amount == 0) return;
        // A second absence while the first still slides restarts the sequence, carrying the unpaid amount along.
        var running = SceneObject.ActiveSelf;
        offlineGetCoin = running ? Saturating.Add(offlineGetCoin, amount) : amount;
        AmountText.Write(offlineReward, offlineGetCoin, AmountFontSize);
        if (running) SceneObject.SetActive(false);
        SceneObject.SetActive(true);
        StartTask(Sequence());
    }

    protected override void OnDisable() => StopAllTasks();

    private IEnumerator Sequence()
    {
        var rect = popupRectTr!;
        var x = rect.AnchoredPosition.X;
        rect.AnchoredPosition = new Vector2(x, yOrigin + distance);
        yield return Tween.TweenRectTransform.Position(rect, new Vector2(x, yOrigin), 0.5f);
        yield return YieldInstructionCache.WaitForSeconds(1f);
        yield return Tween.TweenRectTransform.Position(rect, new Vector2(x, yOrigin - distanceAdd), 0.5f);
        yield return Tween.TweenRectTransform.Position(rect, new Vector2(x, yOrigin + distance), 0.3f);
        var profile = GameManager.Instance.UserInfoData;
        profile.SetData(UserDataField.UserCoin, Saturating.Add(profile.userCoin, offlineGetCoin));
        profile.SaveData();
        UserInfoUI.Init(UserInfoUI_Field.Coin);
        SceneObject.SetActive(false);
    }
}
