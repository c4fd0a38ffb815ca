/*
 * Assembles a header's object tree and attaches the UserInfoUI that drives it. Build makes the
 * shade, the level group, the two counters and the cheat board, passes their references to the
 * component, and only then calls WireCheatBoard, whose buttons are bound to that component's
 * methods. The type does not change what is built: a NonLevel header has a level group too, which
 * UserInfoUI.Awake hides. The texts and the bar hold starting values until UserInfoUI.ShowUI
 * writes the profile's.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Core;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.General;
using Skidvale.Ui.Widgets;

namespace Skidvale.Progression;

/// <summary>
/// Builds the player header along the top of a screen: the level star with its experience bar on the left, the
/// coin and gem counters on the right, and (child 4) the diagnostic board.
/// </summary>
public static class UserInfoUiFactory
{
    public const float Height = 170f;

    private static readonly Color Chip = new(0.07f, 0.08f, 0.2f, 0.55f);
    private static readonly Color BarBack = new(0.07f, 0.08f, 0.2f, 0.6f);

    public static UserInfoUI Build(Transform parent, UserInfoUI_Type type = UserInfoUI_Type.All)
    {
        // The anchors run from x 0 to 1, so the header stretches across its parent and the width
        // of 0 adds nothing to that. The pivot on the top edge makes -24 the gap below the
        // parent's top.
        var root = UiFactory.Rect(parent, "User Info UI", new Vector2(0, Height), new Vector2(0, -24),
            anchorMin: new Vector2(0f, 1f), anchorMax: new Vector2(1f, 1f), pivot: new Vector2(0.5f, 1f));

        // Child 0: a soft shade so the counters read over any sky.
        UiFactory.Image(UiFactory.Fill(root, "Header Shade", -24f), Color.White,
            SpriteFactory.Gradient(new Color(0.04f, 0.05f, 0.14f, 0f), new Color(0.04f, 0.05f, 0.14f, 0.28f)));

        // The shade and these four calls fix the child order 0 to 4. UserInfoUI.Awake takes child
        // 4 as the cheat board when the field is unset, so a new child belongs after the board.
        var (levelGroup, levelText, bar) = BuildLevel(root);
        var (coinGroup, coinText) = BuildCounter(root, "Coin", IconArt.Coin, new Vector2(40, 0));
        // The coin chip ends at 40 + 140 = 180 and the gem icon, which overhangs its chip, starts
        // at 370 - 130 - 58 = 182. Moving the counters closer makes them overlap.
        var (gemGroup, gemText) = BuildCounter(root, "Gem", IconArt.Gem, new Vector2(370, 0));
        var board = BuildCheatBoard(root);

        var header = root.SceneObject.AddComponent<UserInfoUI>(u =>
        {
            u.type = type;
            u.userExImage = bar;
            u.userLevelText = levelText;
            u.userCoinText = coinText;
            u.userGemText = gemText;
            u.levelGroup = levelGroup;
            u.coinGroup = coinGroup;
            u.gemGroup = gemGroup;
            u.debugCheatBoard = board;
        });
        WireCheatBoard(header, levelGroup, board);
        return header;
    }

    private static (SceneObject, Text, Image) BuildLevel(RectTransform root)
    {
        var group = UiFactory.Rect(root, "Level Group", new Vector2(400, 150), new Vector2(-320, 0));
        var barBack = UiFactory.Image(UiFactory.Rect(group, "Experience Back", new Vector2(230, 40), new Vector2(40, -2)), BarBack, SpriteFactory.Pill(40));
        var fill = UiFactory.Image(UiFactory.Rect(barBack.Transform, "Experience Bar", new Vector2(218, 28)), IconArt.Gold, SpriteFactory.Pill(28));
        // The bar keeps its size and is revealed by FillAmount, which ShowUI sets from
        // ExperienceFill. With thresholds of 100 and 300 and an experience of 150, that is (150 -
        // 100) / (300 - 100) = 0.25.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        // The star reaches x -140 + 75 = -65 and the bar's back starts at 40 - 115 = -75, so the
        // star covers the bar's left end by 10 units.
        var star = UiFactory.Image(UiFactory.Rect(group, "Level Star", new Vector2(150, 150), new Vector2(-140, 0)), Color.White, IconArt.LevelStar);
        var level = UiFactory.Text(star.Transform, "Level Text", "1", 56, Color.White, new Vector2(110, 80), new Vector2(0, -6));
        level.OutlineColor = GeneralUiColors.AccentDark;
        level.OutlineWidth = 4f;
        level.Overflow = TextOverflow.ShrinkToFit;
        level.MinFontSize = 30;
        return (group.SceneObject, level, fill);
    }

    private static (SceneObject, Text) BuildCounter(RectTransform root, string name, Sprite icon, Vector2 position)
    {
        var group = UiFactory.Rect(root, name + " Group", new Vector2(280, 100), position);
        UiFactory.Image(UiFactory.Fill(group, name + " Chip"), Chip, SpriteFactory.Pill(100));
        UiFactory.Image(UiFactory.Rect(group, name + " Icon", new Vector2(116, 116), new Vector2(-130, 0)), Color.White, icon);
        // The size is the one ShowUI passes to AmountText.Write, so the first redraw keeps the
        // same base size. The box starts at 30 - 95 = -65, just clear of the icon's right edge at
        // -72.
        var text = UiFactory.Text(group, name + " Text", "0", UserInfoUI.AmountFontSize, Color.White, new Vector2(190, 90), new Vector2(30, 0));
        text.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        text.Overflow = TextOverflow.ShrinkToFit;
        text.MinFontSize = 28;
        text.Wrap = false;
        return (group.SceneObject, text);
    }

    /// <summary>
    /// Makes only the card and its title, hidden; the buttons wait for WireCheatBoard because the
    /// header they call does not exist yet.
    /// </summary>
    private static SceneObject BuildCheatBoard(RectTransform root)
    {
        var card = UiFactory.Panel(root, "Debug Cheat Board", new Vector2(700, 470), GeneralUiColors.Card, 40, new Vector2(-150, -330));
        UiFactory.Text(card.Transform, "Debug Cheat Title", "Debug", 48, GeneralUiColors.CardInk, new Vector2(600, 70), new Vector2(0, 180));
        card.SceneObject.SetActive(false);
        return card.SceneObject;
    }

    // The board's buttons call the header; the level group opens it (only in debug mode does it react at all).
    private static void WireCheatBoard(UserInfoUI header, SceneObject levelGroup, SceneObject board)
    {
        var tr = board.Transform;
        // The coin and gem labels spell out UserInfoUI.CheatCoins and CheatGems, so change them
        // together with those constants.
        UiFactory.Button(tr, "Cheat Coins", "+10000 coins", new Vector2(300, 110), GeneralUiColors.Accent, header.OnClick_CheatCoin, new Vector2(-160, 70), 40);
        UiFactory.Button(tr, "Cheat Gems", "+10 gems", new Vector2(300, 110), IconArt.Rose, header.OnClick_CheatGem, new Vector2(160, 70), 40);
        UiFactory.Button(tr, "Cheat Vans", "All vans", new Vector2(300, 110), Color.FromBytes(84, 170, 110), header.OnClick_CheatAllVans, new Vector2(-160, -80), 40);
        UiFactory.Button(tr, "Cheat Reset", "Reset profile", new Vector2(300, 110), Color.FromBytes(200, 60, 60), header.OnClick_CheatReset, new Vector2(160, -80), 40);
        // Checked once, at build time: with no manager or with debug mode off, the level group
        // gets no button. The header's handlers check debug mode again at each press.
        if (GameManager.Existing?.debugMode != true) return;
        // A clear image draws nothing but gives the button the whole level group as its press
        // area.
        var hit = levelGroup.AddComponent<Image>(i => { i.Color = Color.Clear; i.RaycastTarget = true; });
        levelGroup.AddComponent<Button>(b => b.TargetGraphic = hit).OnClick.AddListener(header.OnClick_CheatBoard);
    }
}
