using System.Numerics;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Run;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Cars;

/// <summary>
/// The van's particle effects on the anchors of its model: exhaust smoke and fire, drift dust, wind streaks,
/// both headlights and crash sparks, chosen per van from its design row.
/// </summary>
public sealed partial class CarFx : Component
{
    public List<Transform> aheadTrList = new();
    public List<Transform> exhaustTrList = new();
    public List<Transform> exhaustAddTrList = new();
    public List<Transform> lightTrRightList = new();
    public List<Transform> lightTrLeftList = new();
    public List<ParticleEffect> fxSmokeBaseList = new();
    public List<ParticleEffect> fxSmokeDustList = new();
    public List<ParticleEffect> fxSmokeFireList = new();
    public List<ParticleEffect> fxLightRightList = new();
    public List<ParticleEffect> fxLightLeftList = new();
    public List<ParticleEffect> fxWindList = new();
    public List<ParticleEffect> fxHitList = new();
    public RorurData? RorurData;

    private static readonly string[] tagNames = Enum.GetNames<CarFxPosTag>();

    protected override void OnEnable() => InGameManager.OnGameReset += InitFx;

    protected override void OnDisable() => InGameManager.OnGameReset -= InitFx;

    /// <summary>Makes the effects on every anchor under the car (itself included), then switches them to the driving set.</summary>
    public void Init()
    {
        aheadTrList = new(); exhaustTrList = new(); exhaustAddTrList = new();
        lightTrRightList = new(); lightTrLeftList = new();
        fxSmokeBaseList = new(); fxSmokeDustList = new(); fxSmokeFireList = new();
        fxLightRightList = new(); fxLightLeftList = new(); fxWindList = new(); fxHitList = new();
        var manager = GameManager.Instance;
        var sheet = manager.SheetData;
        RorurData = sheet != null ? new RorurData(sheet, manager.UserInfoData?.userSelectedRorurNumber ?? 0) : null;
        var anchors = new List<Transform>();
        CollectHierarchy(Transform, anchors);
        foreach (var anchor in anchors)
        {
            var tag = Array.IndexOf(tagNames, anchor.SceneObject.Tag);
            if (tag >= 0) Attach(manager, anchor, (CarFxPosTag)tag);
        }
        InitFx();
    }

    private static void CollectHierarchy(Transform t, List<Transform> into)
    {
        into.Add(t);
        for (var i = 0; i < t.ChildCount; i++) CollectHierarchy(t.GetChild(i), into);
    }

    private void Attach(GameManager manager, Transform anchor, CarFxPosTag tag)
    {
        var data = RorurData;
        if (data == null) return;
        switch (tag)
        {
            case CarFxPosTag.AheadPos:
                aheadTrList.Add(anchor);
                Make(manager, data.RorurFxWindBase, anchor, fxWindList);
                break;
            case CarFxPosTag.ExhaustPos:
                exhaustTrList.Add(anchor);
                Make(manager, data.RorurFxSmokeBase, anchor, fxSmokeBaseList);
                Make(manager, data.RorurFxSmokeFire, anchor, fxSmokeFireList);
                break;
            case CarFxPosTag.ExhaustAddPos:
                exhaustAddTrList.Add(anchor);
                Make(manager, data.RorurFxSmokeDust, anchor, fxSmokeDustList);
                break;
            case CarFxPosTag.HeadLightPos_R:
                lightTrRightList.Add(anchor);
                Make(manager, data.RorurFxHeadLightRight, anchor, fxLightRightList);
                break;
            case CarFxPosTag.HeadLightPos_L:
                lightTrLeftList.Add(anchor);
                Make(manager, data.RorurFxHeadLightLeft, anchor, fxLightLeftList);
                break;
            case CarFxPosTag.ImmediatePos:
                Make(manager, data.RorurFxHitBase, anchor, fxHitList);
                break;
        }
    }

    private void Make(GameManager manager, string templateName, Transform anchor, List<ParticleEffect> list)
    {
        var template = manager.FindRorurFx(templateName);
        if (template == null) return;
        var copy = template.Instantiate(World, anchor);
        copy.Transform.SetParent(anchor, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        var effect = copy.GetComponentInChildren<ParticleEffect>(includeInactive: true);
        if (effect != null) list.Add(effect);
    }

    /// <summary>The driving set: exhaust smoke on; fire, dust, wind, headlights and sparks off.</summary>
    public void InitFx()
    {
        SetActiveAllOb(fxSmokeBaseList, true);
        SetActiveAllOb(fxSmokeFireList, false);
        SetActiveAllFx(fxSmokeDustList, false);
        SetActiveAllOb(fxWindList, false);
        SetActiveAllOb(fxLightRightList, false);
        SetActiveAllOb(fxLightLeftList, false);
        SetActiveAllOb(fxHitList, false);
    }

    /// <summary>Plays or stops every effect of the list, switching its object with it.</summary>
    public void SetActiveAllOb(List<ParticleEffect> list, bool on) => Switch(list, on, objects: true);

    /// <summary>Plays or stops every effect of the list; the objects stay as they are.</summary>
    public void SetActiveAllFx(List<ParticleEffect> list, bool on) => Switch(list, on, objects: false);

    private static void Switch(List<ParticleEffect> list, bool on, bool objects)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var fx = list[i];
            if (fx == null || fx.IsDestroyed) return;
            if (objects) fx.SceneObject.SetActive(on);
            if (on) fx.Play();
            else fx.Stop();
        }
    }

    /// <summary>Shows every effect of the list at <paramref name="worldPos"/>, sized by the impact's number.</summary>
    public void SetActiveRandomSizeFx(List<ParticleEffect> list, Vector3 worldPos, int step)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var fx = list[i];
            if (fx == null || fx.IsDestroyed) return;
            var obj = fx.SceneObject;
            obj.SetActive(true);
            obj.Transform.LocalScale = new Vector3(HitScale(step));
            obj.Transform.Position = worldPos;
            fx.Stop(clear: true);
            fx.Play();
        }
    }

    /// <summary>Size of the hit effect of impact <paramref name="step"/>: 3, then 2, then random between 1 and 2.</summary>
    public static float HitScale(int step) => step switch
    {
        1 => 3f,
        2 => 2f,
        _ => 1f + (float)Data.RandomArray.Source.NextDouble(),
    };
}
