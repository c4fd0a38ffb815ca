/*
 * Checks that a tap on a toggle flips its state, shows the check mark and raises one change event,
 * while a silent set updates the mark without an event.
 */
using System.Numerics;
using Skidvale.Runtime.Ui;

namespace Skidvale.Runtime.Tests.Ui;

public class ToggleTests
{
    [Fact]
    public void Click_flips_the_toggle_shows_the_check_mark_and_reports_once()
    {
        var f = new UiFixture();
        var box = f.Box("toggle", null, new Vector2(100, 100));
        var check = f.Box("check", box.Transform, new Vector2(60, 60));
        // The mark covers the tapped point, so it is taken out of raycasts to let the box be hit.
        check.RaycastTarget = false;
        var toggle = box.SceneObject.AddComponent<Toggle>(t => t.Checkmark = check);
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        Assert.False(check.Enabled);

        f.Host.Tap(new Vector2(540, 960));
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(check.Enabled);
        Assert.Equal(new[] { true }, seen);
    }
}
