using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Localisation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Scenes;

/// <summary>
/// A simple screen for a scene whose play is not in this build yet: it says what the scene is and offers a
/// way on. Its texts are keyed by object name in the game language table.
/// </summary>
public static class InterimScreen
{
    public sealed record Action(string Key, string English, Color Color, System.Action OnClick);

    public static Canvas Build(World world, string sceneName, Color sky, string titleKey, string title, string bodyKey, string body,
        params Action[] actions)
    {
        var cam = new SceneObject(world, sceneName + " Camera");
        cam.AddComponent<Camera>(c => c.BackgroundColor = sky);

        var canvas = UiFactory.Canvas(world, sceneName + " Canvas");
        var root = canvas.RectTransform;
        UiFactory.Image(UiFactory.Fill(root, "Background"), Color.White,
            SpriteFactory.Gradient(sky, Color.Lerp(sky, Color.White, 0.25f)));

        // The card grows with its buttons; its top stays where the badge sits.
        var height = 680f + 160f * actions.Length;
        var top = 560f;
        var card = UiFactory.Panel(root, "Card", new Vector2(900, height), new Color(1f, 1f, 1f, 0.94f), 56, new Vector2(0, top - height / 2f));
        var shadow = UiFactory.Image(UiFactory.Rect(root, "Card Shadow", new Vector2(940, height + 40), new Vector2(0, top - height / 2f - 16)),
            new Color(0f, 0f, 0f, 0.22f), SpriteFactory.Shadow(56, 24));
        shadow.Transform.SetSiblingIndex(card.Transform.GetSiblingIndex());

        UiFactory.Image(UiFactory.Rect(card.Transform, "Badge", new Vector2(200, 200), new Vector2(0, height / 2f - 20)), Color.White, LogoArt.Badge);
        var heading = UiFactory.Text(card.Transform, titleKey, title, 84, Color.FromBytes(44, 40, 70), new Vector2(820, 140), new Vector2(0, height / 2f - 190));
        heading.Overflow = TextOverflow.ShrinkToFit;
        UiFactory.Text(card.Transform, bodyKey, body, 46, Color.FromBytes(86, 84, 110), new Vector2(780, 380), new Vector2(0, height / 2f - 450));

        var y = height / 2f - 730f;
        foreach (var a in actions)
        {
            UiFactory.Button(card.Transform, a.Key + " Button", a.English, new Vector2(640, 140), a.Color, a.OnClick, new Vector2(0, y), labelName: a.Key);
            y -= 160f;
        }
        canvas.SceneObject.AddComponent<LanguageContainer>().CollectFrom(canvas.SceneObject);
        return canvas;
    }
}
