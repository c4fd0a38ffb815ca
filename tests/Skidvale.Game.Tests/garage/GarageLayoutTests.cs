using Skidvale.Game.Tests.Ui;
using Skidvale.Garage;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Game.Tests.Garage;

// Guards the top of the garage: the side cards once touched the van name panel, and the balloon covered that panel
// and the shop card.
public sealed class GarageLayoutTests
{
    [Fact]
    public void Side_cards_name_panel_arrows_and_a_fresh_balloon_stand_apart()
    {
        using var g = new RealGarageFixture();
        var spawner = g.Find<BalloonSpawner>();
        spawner.time = spawner.spawnTime;
        spawner.Step();
        Assert.NotNull(spawner.balloon);

        Rect Box(string name) => UiBounds.Of((g.World.Find(name) ?? throw new InvalidOperationException(name)).RectTransform!);
        var name = Box("Open UI");
        var shown = new (string Name, Rect Box)[]
        {
            ("name panel", name), ("left card", Box("Panel Left Card")), ("right card", Box("Panel Right Card")),
            ("left arrow", Box("Showcase Before")), ("right arrow", Box("Showcase Next")),
            ("balloon", UiBounds.Of(spawner.balloon!.RectTransform!)),
        };
        for (var i = 0; i < shown.Length; i++)
        for (var j = i + 1; j < shown.Length; j++)
            Assert.False(UiBounds.Overlap(shown[i].Box, shown[j].Box), $"{shown[i].Name} overlaps {shown[j].Name}");
        Assert.True(name.XMin - shown[1].Box.XMax >= 16f && shown[2].Box.XMin - name.XMax >= 16f, "a side card touches the name panel");

        // The string may hang over the drive button, the part that takes the finger may not.
        var hit = UiBounds.Of(spawner.balloon!.Transform.FindDeep("Balloon Hit")!.SceneObject.RectTransform!);
        Assert.False(UiBounds.Overlap(hit, Box("Text_Drive Button")), "the balloon takes taps meant for the drive button");
    }
}
