using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.General;

namespace Skidvale.Content.Menu;

/// <summary>A clipped, dragged list inside a popup card: rows are laid top down in its content rectangle.</summary>
public static class ScreenLists
{
    /// <summary>Height of the fade over a list's foot while more of it lies below.</summary>
    public const float FadeHeight = 120f;

    public static (ScrollView Scroll, RectTransform Content) Build(RectTransform card, string name, Vector2 size, Vector2 position, float contentHeight)
    {
        var viewport = UiFactory.Rect(card, name + " Viewport", size, position);
        // Invisible, but it takes the drags that start between rows.
        UiFactory.Image(viewport, new Color(1f, 1f, 1f, 0f), raycast: true);
        viewport.SceneObject.AddComponent<RectMask>();
        var content = UiFactory.Rect(viewport, name + " Content", new Vector2(size.X, contentHeight), Vector2.Zero,
            anchorMin: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f));
        var scroll = viewport.SceneObject.AddComponent<ScrollView>(s =>
        {
            s.Content = content;
            s.Vertical = true;
            s.Horizontal = false;
        });
        // Over the content (a later sibling), under the card's colour, taking no presses.
        var fadeRect = UiFactory.Rect(viewport, name + " Fade", new Vector2(size.X, FadeHeight), Vector2.Zero,
            anchorMin: new Vector2(0.5f, 0f), anchorMax: new Vector2(0.5f, 0f), pivot: new Vector2(0.5f, 0f));
        var fade = UiFactory.Image(fadeRect, Color.White, SpriteFactory.Gradient(GeneralUiColors.Card, GeneralUiColors.Card.WithAlpha(0f)));
        viewport.SceneObject.AddComponent<ScrollEdgeFade>(f =>
        {
            f.scroll = scroll;
            f.fade = fade;
        });
        return (scroll, content);
    }

    /// <summary>A row of <paramref name="height"/> at <paramref name="top"/> below the content's top edge.</summary>
    public static RectTransform Row(RectTransform content, string name, float width, float height, float top) =>
        UiFactory.Rect(content, name, new Vector2(width, height), new Vector2(0, -top - height / 2f), anchorMin: new Vector2(0.5f, 1f));
}
