/*
 * Keeps the van models on the turntable and decides which one is visible. InitRorur takes the
 * order of van numbers, places a model at each position it can fill and shows the selected one;
 * after that Browse and MoveRorurUI move ShowRorurIndex and hand the new and old positions to
 * CheckRorur. CheckRorur reads the new position's state from the profile and sets model, info
 * panel, silhouette and turntable to match. InitRorur has to come first, since an empty
 * rorurIndexArray makes both moves return early.
 */
using Skidvale.Cars;
using Skidvale.Core;
using Skidvale.Runtime.Scene;
using Skidvale.Ui.Audio;

namespace Skidvale.Garage;

/// <summary>
/// The showcase: one 3D model per showcase position on the turntable, one shown at a time, browsed with the
/// previous and next buttons. Vans not yet made stand as black silhouettes on a still turntable.
/// </summary>
public sealed partial class SelectUI : Component
{
    public const string BrowseClip = "ad_button_select";

    public int[] rorurIndexArray = Array.Empty<int>();
    public SceneObject?[] myRorurArray = new SceneObject?[ShowcasePositions.Count];
    /// <summary>
    /// Holds basic vans only, so its index is the position less RorurBonusCount; were that count 3,
    /// position 5 would use entry 2.
    /// </summary>
    public CarColor?[] myRorurColorArray = new CarColor?[ConstValue.RorurBasicCount];
    public InventoryGarage? inventoryGarage;
    public OpenUI? openUI;
    public float[] rorurPosZArray = BuildZ();

    /// <summary>The 3D pool the models come from; without one they are built from their templates.</summary>
    public ObjectPooling? objectPooling;

    /// <summary>The browse buttons, dimmed at the two ends of the collection.</summary>
    public Runtime.Ui.CanvasGroup? beforeButton;
    public Runtime.Ui.CanvasGroup? nextButton;

    /// <summary>
    /// Position on show. Static, so it outlives the component; set it before calling CheckRorur,
    /// which takes the van number from here and not from its own argument.
    /// </summary>
    public static int ShowRorurIndex;

    private static float[] BuildZ()
    {
        var z = new float[ShowcasePositions.Count];
        for (var p = 0; p < z.Length; p++) z[p] = ShowcasePositions.ShowcaseZ(p);
        return z;
    }

    public void InitRorur(int[] numbers)
    {
        if (numbers.Length == 0) return;
        rorurIndexArray = numbers;
        var selected = GameManager.Instance.UserInfoData.userSelectedRorurNumber;
        var stand = inventoryGarage?.Transform;
        for (var p = 0; p < numbers.Length && p < myRorurArray.Length; p++)
        {
            var model = MakeModel(numbers[p]);
            if (model == null) continue;
            // Parented before the local values are set, because they are meant relative to the
            // turntable.
            model.Transform.SetParent(stand, false);
            model.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, rorurPosZArray[p]);
            model.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            model.Transform.LocalScale = new System.Numerics.Vector3(0.5f);
            myRorurArray[p] = model;
            if (p >= ConstValue.RorurBonusCount)
                myRorurColorArray[p - ConstValue.RorurBonusCount] = model.GetComponent<CarColor>() ?? model.AddComponent<CarColor>();
            var shown = numbers[p] == selected;
            model.SetActive(shown);
            if (shown) ShowRorurIndex = p;
        }
        inventoryGarage?.SetActive(true);
        UpdateEnds();
    }

    private SceneObject? MakeModel(int number)
    {
        var name = "Rorur_" + number;
        var model = objectPooling?.GetPooledItem(name);
        if (model != null) return model;
        // Reached when the pool gives no model. A number outside 1 to ShowcasePositions.Count
        // yields null, and InitRorur then skips that position.
        var template = number >= 1 && number <= ShowcasePositions.Count ? GameManager.Instance.FindRorur(number) : null;
        return template?.Instantiate(World);
    }

    /// <summary>Shows position <paramref name="position"/>, from wherever the showcase stands.</summary>
    public void MoveRorurUI(int position)
    {
        if ((uint)position >= (uint)rorurIndexArray.Length) return;
        var before = ShowRorurIndex;
        ShowRorurIndex = position;
        CheckRorur(position, before);
    }

    public void OnClick_BeforeRorurUI() => Browse(-1);

    public void OnClick_NextRorurUI() => Browse(1);

    private void Browse(int step)
    {
        AudioManager.Instance.Play(AudioType.SoundEffect_Two, BrowseClip, false);
        var target = ShowRorurIndex + step;
        // At either end only the click sound plays: from position 0 a step of -1 gives -1 and
        // nothing moves.
        if (target < 0 || target >= rorurIndexArray.Length) return;
        var before = ShowRorurIndex;
        ShowRorurIndex = target;
        CheckRorur(target, before);
    }

    public bool IsUseRorur(int number) => GameManager.Instance.UserInfoData.userSelectedRorurNumber == number;

    /// <summary>Swaps the model of <paramref name="before"/> for that of <paramref name="current"/> and sets the panel and turntable by its state.</summary>
    public void CheckRorur(int current, int before)
    {
        var state = RorurStates.Of(GameManager.Instance.UserInfoData, current);
        var number = rorurIndexArray[ShowRorurIndex];
        switch (state)
        {
            case InvenRorurState.No_Merged:
                Swap(current, before);
                openUI?.InitRorurUI(SelectType.Merge, number);
                ColorOf(current)?.SetBlack(true);
                // This is InventoryGarage's own SetActive: false resets the pose and stops the
                // turning, but does not hide the table.
                inventoryGarage?.SetActive(false);
                break;
            case InvenRorurState.BonusAvailable:
            case InvenRorurState.Merged:
                Swap(current, before);
                openUI?.InitRorurUI(IsUseRorur(number) ? SelectType.Use : SelectType.Select, number);
                if (number <= ConstValue.RorurBasicCount) ColorOf(current)?.SetBlack(false);
                inventoryGarage?.SetActive(true);
                break;
        }
        UpdateEnds();
    }

    private void Swap(int current, int before)
    {
        // Hiding comes first, so that a move to the position already shown ends with its model
        // visible.
        if ((uint)before < (uint)myRorurArray.Length) myRorurArray[before]?.SetActive(false);
        myRorurArray[current]?.SetActive(true);
    }

    private CarColor? ColorOf(int position)
    {
        var i = position - ConstValue.RorurBonusCount;
        // The cast turns a bonus van's negative index into a huge one, so a single test rejects
        // both ends; position 0 with 3 bonus vans gives -3 and so null.
        return (uint)i < (uint)myRorurColorArray.Length ? myRorurColorArray[i] : null;
    }

    private void UpdateEnds()
    {
        // Only the look changes here; Browse does its own range check. With 10 vans, position 0
        // dims the before button and position 9 the next button.
        if (beforeButton != null) beforeButton.Alpha = ShowRorurIndex > 0 ? 1f : 0.35f;
        if (nextButton != null) nextButton.Alpha = ShowRorurIndex < rorurIndexArray.Length - 1 ? 1f : 0.35f;
    }
}
