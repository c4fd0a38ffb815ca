using System.Numerics;
using Skidvale.Content.Collection;
using Skidvale.Content.Ui;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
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

    /// <summary>The back wall as one picture, for the showcase camera's backdrop: the band from the horizon to the top edge.</summary>
    public static Texture WallPicture()
    {
        var band = 1920f - Horizon;
        // The shutter's centre and size in the band, with its frame a little wider around it.
        var centre = new Vector2(0.5f, (band - 210f) / band);
        var tex = ShowcaseBackdrop.Paint(540, (int)(band / 2f), GarageArt.Wall, GarageArt.WallTop, null, centre, Vector2.Zero, Color.White);
        ShowcaseBackdrop.Inset(tex, SpriteFactory.RoundedOutline(14, 16), centre + new Vector2(0f, -10f / band), new Vector2(680f / 1080f, 440f / band), Color.FromBytes(48, 36, 96));
        ShowcaseBackdrop.Inset(tex, GarageArt.Shutter, centre, new Vector2(640f / 1080f, 420f / band), new Color(0.82f, 0.8f, 0.92f));
        return tex;
    }

    public static void Build(RectTransform root)
    {
        var back = UiFactory.Rect(root, "Backdrop", Vector2.Zero, anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        back.OffsetMin = Vector2.Zero;
        back.OffsetMax = Vector2.Zero;

        // The wall above the horizon, with its shutter, is the showcase's 3D back wall (see WallPicture).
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
