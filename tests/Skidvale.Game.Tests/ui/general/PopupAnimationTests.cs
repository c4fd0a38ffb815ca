/*
 * Opens and closes popups of the centre and bottom types and samples them at set times. The helper
 * builds each popup inactive inside the fixture's scene; activating its root starts the opening,
 * and OnClick_Close starts a closing that ends by deactivating the root. The time checks add up
 * from the moment of activation or closing.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Ui.General;

namespace Skidvale.Game.Tests.Ui.General;

public sealed class PopupAnimationTests
{
    private static PopupAnimation Popup(World world, PopupAnimationType type)
    {
        var canvas = UiFactory.Canvas(world, "Popup Canvas");
        var root = UiFactory.Fill(canvas.RectTransform, "Popup");
        var dim = UiFactory.Image(UiFactory.Fill(root, "Dim"), Color.Black, raycast: true);
        var panel = UiFactory.Rect(root, "Panel", new Vector2(800, 900));
        // Switched off before the component is added, so the opening starts when a test activates
        // the root and not while the scene is built.
        root.SceneObject.SetActive(false);
        return root.SceneObject.AddComponent<PopupAnimation>(p =>
        {
            p.popupAniType = type;
            p.blackBoard = dim;
            p.panel = panel.SceneObject;
        });
    }

    [Fact]
    public void A_centre_popup_dims_the_screen_and_pops_its_panel_in()
    {
        PopupAnimation popup = null!;
        using var f = new InterfaceFixture(w => popup = Popup(w, PopupAnimationType.Center));
        popup.SceneObject.SetActive(true);
        var panel = popup.panel!.Transform;
        // Read with no frame run since activation: the dim has to be nearly clear at once, or it
        // would flash at full black.
        Assert.InRange(popup.blackBoard!.Alpha, 0f, 0.02f);
        f.Host.Seconds(0.25f);
        // Counted from activation, the panel is still at scale zero at 0.25 s, the dim stands at
        // 0.7 by 0.55 s and the panel is full size by 1.15 s.
        Assert.Equal(Vector3.Zero, panel.LocalScale);
        f.Host.Seconds(0.3f);
        Assert.Equal(0.7f, popup.blackBoard.Alpha, 0.01f);
        f.Host.Seconds(0.6f);
        Assert.Equal(1f, panel.LocalScale.X, 0.001f);
    }

    [Fact]
    public void Closing_a_centre_popup_while_it_opens_still_hides_it_after_a_fifth_of_a_second()
    {
        PopupAnimation popup = null!;
        using var f = new InterfaceFixture(w => popup = Popup(w, PopupAnimationType.Center));
        popup.SceneObject.SetActive(true);
        f.Host.Seconds(0.35f);
        popup.OnClick_Close();
        // Checked at 0.15 s and 0.25 s after the close, which bracket the 0.2 s closing. Opening
        // steps left running could show the panel again.
        f.Host.Seconds(0.15f);
        Assert.True(popup.SceneObject.ActiveSelf);
        f.Host.Seconds(0.1f);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.False(popup.panel!.ActiveSelf);
        Assert.Equal(0f, popup.blackBoard!.Alpha, 0.01f);
    }

    [Fact]
    public void A_bottom_popup_slides_up_and_back_down()
    {
        PopupAnimation popup = null!;
        using var f = new InterfaceFixture(w => popup = Popup(w, PopupAnimationType.Bottom));
        popup.SceneObject.SetActive(true);
        var panel = popup.panel!.Transform;
        // The 20 units of slack leave room for a first step of the slide taken on activation.
        Assert.Equal(popup.initBottomPos.Y, panel.LocalPosition.Y, 20f);
        f.Host.Seconds(0.55f);
        Assert.Equal(popup.endBottomPos, panel.LocalPosition);

        popup.OnClick_Close();
        f.Host.Seconds(0.25f);
        Assert.Equal(popup.initBottomPos, panel.LocalPosition);
        Assert.False(popup.SceneObject.ActiveSelf);

        // Opening again starts from below once more.
        popup.SceneObject.SetActive(true);
        Assert.True(popup.panel.ActiveSelf);
        Assert.Equal(popup.initBottomPos.Y, panel.LocalPosition.Y, 20f);
    }
}
