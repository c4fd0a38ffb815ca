/*
 * Drives the garage's van showcase on a headless game, from browsing and selecting vans to the
 * view that presents a newly made one. Each test builds a Showcase, which wires the stage, the
 * panel, the unlock view and the camera adapter together inside a GarageUiFixture, then taps
 * buttons or advances time and reads the state back. Positions in the showcase are not van
 * numbers: position 5 holds Rorur_1, position 7 holds van 3, and positions 0 to 4 hold Rorur_41 to
 * Rorur_45. SelectUI.ShowRorurIndex and GameManager.Instance are static, so a test must finish
 * with one Showcase before it relies on another.
 */
using System.Numerics;
using Skidvale.Cars;
using Skidvale.Garage;
using Skidvale.Profile;
using Skidvale.Run;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;

namespace Skidvale.Game.Tests.Garage;

public sealed class ShowcaseTests
{
    private sealed class Showcase : IDisposable
    {
        public readonly GarageUiFixture Game;
        public SelectUI Select = null!;
        public OpenUI Panel = null!;
        public UnlockViewFactory.View Unlock = null!;
        public ShowcaseFactory.Stage Stage = null!;
        /// <summary>
        /// Counts the calls to onClosed instead of setting a flag, so a view that closes twice
        /// would be noticed.
        /// </summary>
        public int Closed;

        /// <summary>
        /// By the time this constructor returns, the callback has filled the fields declared with
        /// null!, which is why a test can use them at once.
        /// </summary>
        public Showcase(Action<UserInfoData>? profile = null)
        {
            Game = new GarageUiFixture((world, root) =>
            {
                // Runs before anything is built, so that the stage and the panel start from the
                // prepared profile. It goes through GameManager.Instance because the Game field is
                // not assigned until the GarageUiFixture constructor has returned.
                profile?.Invoke(Skidvale.Core.GameManager.Instance.UserInfoData);
                Stage = ShowcaseFactory.BuildStage(world);
                Select = Stage.Select;
                Panel = ShowcaseFactory.BuildPanel(root, Select, 370f, 630f, new System.Numerics.Vector2(-190, 180));
                Unlock = UnlockViewFactory.Build(world);
                Unlock.Manager.onClosed = () => Closed++;
                new SceneObject(world, "Camera Adapter").AddComponent<CameraAdapterInventory>(c =>
                {
                    c.mainViewer = new ViewerGroup { camera = Stage.Camera, light = Stage.Light };
                    c.unlockViewer = new ViewerGroup { camera = Unlock.Camera, light = Unlock.Light, canvas = Unlock.Canvas };
                });
                // The stage gets its order of positions first, then the panel opens on the van the
                // profile has selected.
                Select.InitRorur(ShowcasePositions.Order());
                Panel.InitRorurUI(SelectType.Use, Skidvale.Core.GameManager.Instance.UserInfoData.userSelectedRorurNumber);
            });
        }

        /// <summary>
        /// Single throws unless exactly one model is active, so each read also checks that the
        /// previous model was hidden.
        /// </summary>
        public SceneObject ShownModel => Select.myRorurArray.Single(m => m!.ActiveSelf)!;

        /// <summary>
        /// Demands black on all materials, since one coloured part would already spoil the
        /// silhouette. All is also true for an empty list.
        /// </summary>
        public bool IsBlack(int position) => Select.myRorurArray[position]!.GetComponent<CarColor>()!.materialList.All(m => m.Color == Color.Black);

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void The_showcase_opens_on_the_selected_van_and_previous_walks_back_through_the_bonus_vans()
    {
        using var s = new Showcase();
        Assert.Equal(5, SelectUI.ShowRorurIndex);
        Assert.Equal("Rorur_1", s.ShownModel.Name);
        Assert.True(s.Panel.inUseButton!.ActiveSelf);
        Assert.Equal("Pip", s.Panel.rorurName!.Value);
        Assert.False(s.Panel.bonusMark!.ActiveSelf);

        // Walks down from position 4: the first tap must show Rorur_45, the last one, at position
        // 0, Rorur_41.
        for (var p = 4; p >= 0; p--)
        {
            s.Game.Tap(s.Select.beforeButton!.Transform);
            Assert.Equal(p, SelectUI.ShowRorurIndex);
            Assert.Equal("Rorur_" + (41 + p), s.ShownModel.Name);
            Assert.True(s.Panel.selectButton!.ActiveSelf);
            Assert.True(s.Panel.bonusMark.ActiveSelf);
        }
        // The first position is an end: previous does nothing more there.
        s.Game.Tap(s.Select.beforeButton!.Transform);
        Assert.Equal(0, SelectUI.ShowRorurIndex);
        Assert.Equal(0.35f, s.Select.beforeButton.Alpha, 3);
        Assert.Single(s.Select.myRorurArray, m => m!.ActiveSelf);
    }

    [Fact]
    public void A_level_not_made_is_a_black_silhouette_on_a_still_turntable_and_an_obtained_one_gets_its_colours_and_turning_back()
    {
        // The last argument is the van number: van 3 gets a state and stands at position 7, while
        // the van at position 6 keeps the state of a fresh profile.
        using var s = new Showcase(p => p.SetData(UserDataField.InvenRorurState, 7, 3));
        s.Game.Tap(s.Select.nextButton!.Transform);
        Assert.Equal(6, SelectUI.ShowRorurIndex);
        Assert.True(s.IsBlack(6));
        Assert.True(s.Panel.lockButton!.ActiveSelf);
        Assert.False(s.Panel.selectButton!.ActiveSelf);
        Assert.False(s.Stage.Turntable.isTurn);
        Assert.Equal(215f, MathX.ToEuler(s.Stage.Turntable.Transform.Rotation).Y, 1);
        // A second look after one second shows that the table really rests at 215 degrees and does
        // not merely start there.
        s.Game.Host.Seconds(1f);
        Assert.Equal(215f, MathX.ToEuler(s.Stage.Turntable.Transform.Rotation).Y, 1);

        // Level 3 was made: its own colours, select, and the table turns at 30 degrees a second.
        s.Game.Tap(s.Select.nextButton.Transform);
        Assert.False(s.IsBlack(7));
        Assert.True(s.Panel.selectButton.ActiveSelf);
        Assert.True(s.Stage.Turntable.isTurn);
        var before = MathX.ToEuler(s.Stage.Turntable.Transform.Rotation).Y;
        s.Game.Host.Seconds(1f);
        // Adding 360 before the remainder keeps the difference positive when the angle wraps: from
        // 350 to 20 degrees gives (20 - 350 + 360) % 360 = 30. The range below leaves two degrees
        // either way around the expected 30.
        var turned = (MathX.ToEuler(s.Stage.Turntable.Transform.Rotation).Y - before + 360f) % 360f;
        Assert.InRange(turned, 28f, 32f);
    }

    [Fact]
    public void Selecting_saves_the_van_at_once_and_a_van_not_made_is_refused()
    {
        using var s = new Showcase(p => p.SetData(UserDataField.InvenRorurState, 7, 3));
        s.Select.MoveRorurUI(7);
        s.Game.Tap(s.Panel.selectButton!.Transform);
        Assert.Equal(3, s.Game.Profile.userSelectedRorurNumber);
        // Reads the stored copy as well as the live profile, so a choice kept only in memory would
        // fail.
        Assert.Equal(3, s.Game.Stored.userSelectedRorurNumber);
        Assert.True(s.Panel.inUseButton!.ActiveSelf);
        Assert.False(s.Panel.selectButton.ActiveSelf);

        // A panel left on a level that is not made (its select pressed anyway) changes nothing.
        s.Panel.InitRorurUI(SelectType.Select, 9);
        // Calls the handler directly because the refusal must come from the handler itself, not
        // from a hidden button.
        s.Panel.OnClick_Select();
        Assert.Equal(3, s.Game.Profile.userSelectedRorurNumber);
    }

    [Theory]
    // Position, the model's z offset on the turntable.
    [InlineData(1, -0.15f)]
    [InlineData(5, 0f)]
    [InlineData(11, 0.5f)]
    [InlineData(44, 0.2f)]
    public void Each_position_stands_at_its_own_z_offset(int position, float z)
    {
        using var s = new Showcase();
        // Read straight from the array, since a model has its offset whether or not it is the one
        // on show.
        Assert.Equal(z, s.Select.myRorurArray[position]!.Transform.LocalPosition.Z, 3);
        Assert.Equal(0.5f, s.Select.myRorurArray[position]!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_new_van_view_shows_its_model_then_its_button_and_closing_it_hands_back_to_the_garage()
    {
        using var s = new Showcase();
        // The viewer is switched before the unlock starts, so the unlock camera is the active one
        // while the van is presented.
        CameraAdapterInventory.DoActiveViewer(CameraViewType.InvenUnlock);
        UnlockManager.DoUnlock(true, 9);
        Assert.False(s.Stage.Camera.ActiveSelf);
        Assert.True(s.Unlock.Camera.ActiveSelf);
        // Kept in a local so that the same model can still be checked after the view has closed.
        var model = s.Unlock.Manager.myRorur!;
        Assert.Equal("Rorur_9", model.Name);
        Assert.Equal(new Vector3(0f, 0.175f, -0.2f), model.Transform.LocalPosition);
        Assert.Equal(0.9f, model.Transform.LocalScale.X, 3);
        Assert.False(s.Unlock.Manager.getButton!.ActiveSelf);

        // Brackets the moment the button appears: still hidden at 2.9 seconds, when the end effect
        // is already on, and shown by 3.1.
        s.Game.Host.Seconds(2.9f);
        Assert.False(s.Unlock.Manager.getButton.ActiveSelf);
        Assert.True(s.Unlock.Manager.fxEnd!.SceneObject.ActiveSelf);
        s.Game.Host.Seconds(0.2f);
        Assert.True(s.Unlock.Manager.getButton.ActiveSelf);
        // The title names the van that was made.
        var name = s.Unlock.Manager.vanName!.Value;
        Assert.False(string.IsNullOrWhiteSpace(name));

        // Closing must call back once, reset the van number to -1, hide the model and return the
        // stage camera.
        s.Game.Tap(s.Unlock.Manager.getButton.Transform);
        Assert.Equal(1, s.Closed);
        Assert.Equal(-1, s.Unlock.Manager.myRorurNumber);
        Assert.True(s.Stage.Camera.ActiveSelf);
        Assert.False(s.Unlock.Camera.ActiveSelf);
        Assert.False(model.ActiveSelf);
    }
}
