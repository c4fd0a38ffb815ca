/*
 * Lays out the card shown when a run ends, with the drift count, the perfect count and two
 * buttons, and wires it to a RunEndPanel. Build nests everything under a full-screen object that
 * carries a CanvasGroup, while the RunEndPanel goes on the canvas above it. That component hides
 * the object on Awake, and after a game over it fills in the two counts, shows the object and
 * fades it in.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Scenes.Game;

/// <summary>Layout of the end-of-run card: the drift score, the perfect drifts, play again or go to the garage.</summary>
public static class GameOverPanel
{
    private static readonly Color CardInk = Color.FromBytes(44, 40, 70);
    private static readonly Color Muted = Color.FromBytes(120, 116, 146);

    public static RunEndPanel Build(World world, int sortOrder = 30)
    {
        var canvas = UiFactory.Canvas(world, "Run End Canvas", sortOrder);
        var root = canvas.RectTransform;
        // Backdrop and sheet are both children of this object, so RunEndPanel's scale and fade act
        // on the two together.
        var card = UiFactory.Fill(root, "Run End");
        var group = card.SceneObject.AddComponent<CanvasGroup>();
        // Takes raycasts across the whole screen, so presses beside the sheet do not reach the
        // displays below; built first so that it lies under the sheet.
        UiFactory.Image(UiFactory.Fill(card, "Run End Backdrop"), new Color(0.06f, 0.04f, 0.14f, 0.55f), raycast: true);

        // Reaches 20 past the sheet on either side and 44 below it, while its top edge stays 4
        // under the sheet's, so the shadow seems to fall downwards.
        UiFactory.Image(UiFactory.Rect(card, "Run End Shadow", new Vector2(900, 1000), new Vector2(0, 36)),
            new Color(0f, 0f, 0f, 0.3f), SpriteFactory.Shadow(60, 26));
        var sheet = UiFactory.Panel(card, "Run End Card", new Vector2(860, 960), Color.White, 60, new Vector2(0, 60));
        // At y 380 with a height of 200 its top is at 480, flush with the top of the 960 high
        // sheet.
        var band = UiFactory.Panel(sheet.Transform, "Run End Band", new Vector2(860, 200), GameHud.Sunset, 60, new Vector2(0, 380));
        var title = UiFactory.Text(band.Transform, "Text_ResultTitle", "RESULT", 96, Color.White, new Vector2(760, 150));
        title.OutlineColor = new Color(0.55f, 0.22f, 0.05f);
        title.OutlineWidth = 6f;
        title.Overflow = TextOverflow.ShrinkToFit;

        UiFactory.Text(sheet.Transform, "Text_DriftLabel", "DRIFTS", 50, Muted, new Vector2(700, 70), new Vector2(0, 215));
        // The zero is replaced with InGameManager.TotalDrift by RunEndPanel.Show before the card
        // appears.
        var drifts = UiFactory.Text(sheet.Transform, "Run End Drifts", "0", 200, CardInk, new Vector2(760, 230), new Vector2(0, 70));
        drifts.ShadowColor = new Color(0f, 0f, 0f, 0.12f);
        drifts.ShadowOffset = new Vector2(0f, -8f);

        var pill = UiFactory.Panel(sheet.Transform, "Run End Perfect", new Vector2(560, 110), Color.FromBytes(255, 244, 214), 55, new Vector2(0, -110));
        // The caption spans -250 to 70 and the count 90 to 250, which leaves 30 at both ends of
        // the pill and 20 between them.
        var perfectCaption = UiFactory.Text(pill.Transform, "Text_ResultPerfect", "Perfect", 48, Color.FromBytes(196, 120, 20),
            new Vector2(320, 90), new Vector2(-90, 0), TextAnchor.MiddleLeft);
        perfectCaption.Overflow = TextOverflow.ShrinkToFit;
        var perfect = UiFactory.Text(pill.Transform, "Run End Perfect Count", "0", 64, Color.FromBytes(196, 120, 20),
            new Vector2(160, 90), new Vector2(170, 0), TextAnchor.MiddleRight);

        RunEndPanel? panel = null;
        // Both handlers end in RunEndPanel.Leave, which turns the group's Interactable off on the
        // first press, so a second press on either button loads nothing.
        UiFactory.Button(sheet.Transform, "Play Again Button", "Play again", new Vector2(640, 150), GameMenu.Play,
            () => panel!.OnClick_PlayAgain(), new Vector2(0, -270), fontSize: 64, labelName: "Text_PlayAgain");
        UiFactory.Button(sheet.Transform, "Garage Button", "Garage", new Vector2(640, 120), GameMenu.Garage,
            () => panel!.OnClick_Garage(), new Vector2(0, -410), fontSize: 54, labelName: "Text_Garage");

        // Added to the canvas object, not the card, because Awake switches the card off and the
        // component must stay enabled to hear OnGameOver. Awake already reads card, so the
        // references are set in this callback rather than after the call.
        panel = canvas.SceneObject.AddComponent<RunEndPanel>(p =>
        {
            p.card = card.SceneObject;
            p.group = group;
            p.driftValue = drifts;
            p.perfectValue = perfect;
        });
        return panel;
    }
}
