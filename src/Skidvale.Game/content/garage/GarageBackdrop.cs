using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Garage;

/// <summary>
/// The garage room behind the board: a back wall with a roll-up shutter and two hanging lamps, a floor that
/// darkens towards the player, a skirting line where they meet, and soft light pools on the floor.
/// </summary>
public static class GarageBackdrop
{
    /// <summary>Design height (from the bottom) where the wall meets the floor.</summary>
    public const float Horizon = 1180f;

    public static void Build(RectTransform root)
    {
        var back = UiFactory.Rect(root, "Backdrop", Vector2.Zero, anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        back.OffsetMin = Vector2.Zero;
        back.OffsetMax = Vector2.Zero;

        var wall = UiFactory.Rect(back, "Wall", new Vector2(0, 1920 - Horizon), anchorMin: new Vector2(0, 1), anchorMax: new Vector2(1, 1), pivot: new Vector2(0.5f, 1f));
        UiFactory.Image(wall, Color.White, SpriteFactory.Gradient(GarageArt.Wall, GarageArt.WallTop));
        // Wall panels: faint vertical seams.
        for (var i = 1; i < 6; i++)
        {
            var seam = UiFactory.Rect(wall, "Seam", new Vector2(4, 0), new Vector2(-540 + i * 180, 0), anchorMin: new Vector2(0.5f, 0), anchorMax: new Vector2(0.5f, 1));
            seam.OffsetMin = new Vector2(-540 + i * 180 - 2, 0);
            seam.OffsetMax = new Vector2(-540 + i * 180 + 2, 0);
            UiFactory.Image(seam, new Color(0f, 0f, 0.1f, 0.12f));
        }
        var shutter = UiFactory.Rect(back, "Shutter", new Vector2(640, 420), new Vector2(0, Horizon + 210 - 960));
        UiFactory.Image(shutter, new Color(0.82f, 0.8f, 0.92f, 1f), GarageArt.Shutter);
        var frame = UiFactory.Rect(back, "Shutter Frame", new Vector2(680, 440), shutter.AnchoredPosition + new Vector2(0, 10));
        UiFactory.Image(frame, Color.FromBytes(48, 36, 96), SpriteFactory.RoundedOutline(14, 16));

        var floor = UiFactory.Rect(back, "Floor", new Vector2(0, Horizon), anchorMin: Vector2.Zero, anchorMax: new Vector2(1, 0), pivot: new Vector2(0.5f, 0f));
        UiFactory.Image(floor, Color.White, SpriteFactory.Gradient(GarageArt.FloorNear, GarageArt.Floor));
        // Floor boards: long seams running across, closer together near the wall.
        for (var i = 0; i < 7; i++)
        {
            var t = i / 7f;
            var y = Horizon * (1f - t * t) - 6f;
            var seam = UiFactory.Rect(floor, "Floor Seam", new Vector2(0, 3), anchorMin: Vector2.Zero, anchorMax: new Vector2(1, 0), pivot: new Vector2(0.5f, 0f));
            seam.AnchoredPosition = new Vector2(0, y);
            UiFactory.Image(seam, new Color(1f, 1f, 1f, 0.06f + 0.04f * t));
        }
        var skirting = UiFactory.Rect(back, "Skirting", new Vector2(0, 26), anchorMin: Vector2.Zero, anchorMax: new Vector2(1, 0), pivot: new Vector2(0.5f, 0.5f));
        skirting.AnchoredPosition = new Vector2(0, Horizon);
        UiFactory.Image(skirting, Color.FromBytes(44, 32, 92));

        foreach (var x in new[] { -300f, 300f })
        {
            var cone = UiFactory.Rect(back, "Light Cone", new Vector2(420, 640), new Vector2(x, 1920 - 960 - 130 - 320));
            UiFactory.Image(cone, Color.White, GarageArt.LightCone);
            var pool = UiFactory.Rect(back, "Light Pool", new Vector2(520, 120), new Vector2(x, Horizon - 960 - 30));
            UiFactory.Image(pool, new Color(1f, 0.95f, 0.75f, 0.16f), GarageArt.SoftShadow);
            var lamp = UiFactory.Rect(back, "Lamp", new Vector2(120, 120), new Vector2(x, 1920 - 960 - 250));
            UiFactory.Image(lamp, Color.White, GarageArt.Lamp);
        }
        // A soft vignette at the bottom keeps the buttons on a calm ground.
        var low = UiFactory.Rect(back, "Low Shade", new Vector2(0, 420), anchorMin: Vector2.Zero, anchorMax: new Vector2(1, 0), pivot: new Vector2(0.5f, 0f));
        UiFactory.Image(low, Color.White, SpriteFactory.Gradient(new Color(0.1f, 0.05f, 0.25f, 0.45f), new Color(0.1f, 0.05f, 0.25f, 0f)));
    }
}
