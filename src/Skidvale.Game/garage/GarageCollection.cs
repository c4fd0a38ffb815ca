using System.Numerics;
using Skidvale.Content.Garage;
using Skidvale.Content.Ui;
using Skidvale.Content.Vans;
using Skidvale.Core;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.General;

namespace Skidvale.Garage;

/// <summary>How the collection's screens sit in the garage scene: the 3D pool of van models and the merge tutorial's targets.</summary>
public static class GarageCollection
{
    /// <summary>The info panel's height from the screen's centre: under the header, above the van.</summary>
    public const float PanelY = 602f;

    /// <summary>One ready copy of each van for the showcase; the new-van view takes a second one when it needs it.</summary>
    public static List<ObjectPoolClass> ModelPoolEntries()
    {
        var list = new List<ObjectPoolClass>(ShowcasePositions.Count);
        foreach (var template in GameManager.Instance.resourcesCaching.rorurArray) list.Add(new ObjectPoolClass(template, 1));
        return list;
    }

    /// <summary>
    /// The tutorial's targets: the quick-buy button, the frame round the first two slots of a four-slot garage (the
    /// first visit's garage), the second of them as the end of the drag, and the showcase's select button. The first
    /// slot itself is given by the board when it builds its slots.
    /// </summary>
    public static InventoryTutorialHelper AttachTutorial(RectTransform root, MergeUI merge, OpenUI openUI)
    {
        var layout = GarageLayouts.Layout(ConstValue.SlotInitCount);
        var board = merge.SceneObject.RectTransform!;
        var slot = GarageTemplates.SlotSize;
        var first = new Vector2(layout[0].X, layout[0].Y);
        var second = new Vector2(layout[1].X, layout[1].Y);
        var pair = UiFactory.Rect(board, "Tutorial Slot Pair", new Vector2(MathF.Abs(second.X - first.X) + slot.X, slot.Y), (first + second) / 2f);
        var target = UiFactory.Rect(board, "Tutorial Drag Target", slot, second);
        var helper = root.SceneObject.AddComponent<InventoryTutorialHelper>(h =>
        {
            h.buyBtn = merge.buyButtonQuick.RectTr;
            h.focusingTrans = pair;
            h.dragTarget = target;
            h.carSelectBtn = openUI.selectButton?.RectTransform;
        });
        root.SceneObject.AddComponent<TutorialGarageReset>(r => r.merge = merge);
        // Beside the canvas, which the new-van view switches off.
        new SceneObject(root.SceneObject.World, "Merge Tutorial Autoplay").AddComponent<MergeTutorialAutoplay>(a =>
        {
            a.merge = merge;
            a.openUI = openUI;
        });
        return helper;
    }
}
