/*
 * Builds a second interface layer in a world that already holds one, and checks that the newcomer
 * is destroyed and the first stays the shared instance.
 */
using Skidvale.Ui.General;

namespace Skidvale.Game.Tests.Ui.General;

public sealed class GeneralUITests
{
    [Fact]
    public void The_layer_built_at_loading_outlives_scene_changes_and_a_second_one_gives_way()
    {
        using var f = new InterfaceFixture();
        // The fixture has already swapped the loading scene for its own.
        var layer = GeneralUI.Existing;
        Assert.NotNull(layer);
        Assert.Equal(GeneralUI.ObjectName, layer!.Name);

        var second = GeneralUiFactory.Build(f.World);
        // Destruction is checked only after a full frame has run.
        f.Host.Frame();
        Assert.True(second.IsDuplicate);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(layer, GeneralUI.Instance);
        Assert.Single(f.World.FindObjectsOfType<GeneralUI>(includeInactive: true));
    }
}
