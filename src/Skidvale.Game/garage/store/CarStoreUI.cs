using System.Numerics;
using Skidvale.Core;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Audio;
using Skidvale.Ui.General;

namespace Skidvale.Garage;

/// <summary>
/// The van store: a scrolling list of one card per van level. Opening it (its object becoming active) sets each
/// card's offer from the merge level; the offers stay as they are until it opens again.
/// </summary>
public sealed partial class CarStoreUI : Component
{
    public const string CloseClip = "ad_button_basic";

    public static event Action? OnInitCardUI;

    public RectTransform? cardListRectTr;
    public List<Card> cardArray = new();
    public PopupAnimation? popupAnimation;

    /// <summary>The list's anchored position with its first card at the top of the window.</summary>
    public Vector2 listTop;

    public static void DoInitCardUI() => OnInitCardUI?.Invoke();

    protected override void OnEnable()
    {
        if (cardListRectTr != null) cardListRectTr.AnchoredPosition = listTop;
        var mergeLevel = GameManager.Instance.UserInfoData.userMergeLevel;
        for (var i = 0; i < cardArray.Count; i++) cardArray[i].InitCardData(i + 1, StoreOffer.TypeOf(i + 1, mergeLevel));
    }

    protected override void OnDisable()
    {
        foreach (var card in cardArray) card.InitActive();
    }

    public void OnClick_Close()
    {
        AudioManager.Instance.Play(AudioType.SoundEffect_Two, CloseClip, false);
        if (popupAnimation != null) popupAnimation.OnClick_Close();
        else SceneObject.SetActive(false);
    }

    public void OnClick_PlayAudio(string name) => AudioManager.Instance.Play(AudioType.SoundEffect_Two, name, false);

    /// <summary>Scrolls the list so that the card of van <paramref name="level"/> stands in the middle of the window.</summary>
    public void ScrollTo(int level)
    {
        var card = CardOf(level)?.SceneObject.RectTransform;
        var view = cardListRectTr?.Parent as RectTransform;
        if (card == null || view == null || cardListRectTr == null) return;
        var y = -card.AnchoredPosition.Y - view.SizeDelta.Y / 2f;
        var most = MathF.Max(0f, cardListRectTr.SizeDelta.Y - view.SizeDelta.Y);
        cardListRectTr.AnchoredPosition = new Vector2(listTop.X, Math.Clamp(y, 0f, most));
    }

    /// <summary>The card of van <paramref name="level"/>.</summary>
    public Card? CardOf(int level) => level >= 1 && level <= cardArray.Count ? cardArray[level - 1] : null;
}
