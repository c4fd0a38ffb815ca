/*
 * Pays one van's income into the player's profile and plays a text that rises and fades over the
 * van's slot. RiseIncCoin activates the object and starts Rise, which looks up the amount, writes
 * the label, saves the coins and only then animates. The object is reusable: it switches itself
 * off when the fade ends, and the next activation restores its colour.
 */
using System.Collections;
using System.Numerics;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Localisation;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Util_Coroutine;

namespace Skidvale.Ui.Widgets;

/// <summary>One garage income tick: pays the van's income at once, then shows it rising and fading over its slot.</summary>
public sealed class RiseIncCoinText : Component
{
    public const int FontSize = 40;
    public const float RiseTime = 0.75f;

    public Text? text;
    public RectTransform? rectTr;
    public readonly Vector3 startV3 = new(0f, 100f, 0f);
    public readonly Vector3 endV3 = new(0f, 180f, 0f);
    public Curve? flashAniCurve;

    protected override void Awake()
    {
        text ??= GetComponent<Text>();
        rectTr ??= SceneObject.RectTransform;
    }

    protected override void OnEnable()
    {
        // The fade ends at zero alpha, so a reused text must be made opaque again before it shows.
        if (text != null) text.Color = Color.White;
    }

    protected override void OnDisable()
    {
        StopAllTasks();
        SceneObject.SetActive(false);
    }

    /// <summary>Pays and shows the income of the level-<paramref name="itemNumber"/> van standing in <paramref name="parentTr"/>.</summary>
    public void RiseIncCoin(int itemNumber, Transform parentTr)
    {
        SceneObject.SetActive(true);
        StartTask(Rise(itemNumber, parentTr));
    }

    public IEnumerator Rise(int itemNumber, Transform parentTr)
    {
        var manager = GameManager.Instance;
        var sheet = manager.SheetData;
        long amount = sheet != null ? sheet.GetRorurSheetData(itemNumber).rorurPlaceIncreaseCoin : 0;
        if (text != null)
        {
            // A plus sign tells the income apart from the level badges on the board.
            text.Value = "+" + UnitConvert.GetString(amount);
            LanguageManager.Existing?.SetUnitText(text, UnitConvert.GetType(amount));
            text.FontSize = FontSize;
        }
        // Paid before the first yield, so a rise cut short by OnDisable has already saved its
        // coins.
        var profile = manager.UserInfoData;
        if (profile != null)
        {
            profile.SetData(UserDataField.UserCoin, Saturating.Add(profile.userCoin, amount));
            profile.SaveData();
        }

        Transform.SetParent(parentTr, false);
        if (rectTr != null)
        {
            rectTr.AnchoredPosition = new Vector2(startV3.X, startV3.Y);
            // Not yielded, so the climb from 100 to 180 runs alongside the fade below, over the
            // same 0.75 seconds.
            StartTask(Tween.TweenRectTransform.PositionY(rectTr, startV3.Y, endV3.Y, RiseTime));
        }
        if (text != null) yield return Tween.TweenUI.TextAlpha(text, 0f, RiseTime, flashAniCurve);
        else yield return YieldInstructionCache.WaitForSeconds(RiseTime);

        // OnDisable stops the tasks here, but no yield follows, so the coin display is still
        // refreshed.
        SceneObject.SetActive(false);
        UserInfoUI.Init(UserInfoUI_Field.Coin);
    }
}
