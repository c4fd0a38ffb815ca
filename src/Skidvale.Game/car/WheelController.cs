using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Run;
using Skidvale.Runtime.Scene;

namespace Skidvale.Cars;

/// <summary>The driven van's wheels: children 1 to the van's wheel count of the model (child 0 is the body).</summary>
public sealed class WheelController : Component
{
    public Wheel[] wheels = [];
    public Transform[] wheelModels = [];
    public Template? SkidPrefab;
    public RorurData? RorurData;

    /// <summary>Collects the wheels and gives each its two skid trails from <paramref name="skidPrefab"/>.</summary>
    public void Init(Template? skidPrefab)
    {
        SkidPrefab = skidPrefab;
        var manager = GameManager.Instance;
        var sheet = manager.SheetData;
        RorurData = sheet != null ? new RorurData(sheet, manager.UserInfoData?.userSelectedRorurNumber ?? 0) : null;
        // A model with fewer children than its table row says gets the wheels it has.
        var count = Math.Clamp(RorurData?.RorurWheelCount ?? 0, 0, Math.Max(0, Transform.ChildCount - 1));
        wheels = new Wheel[count];
        wheelModels = new Transform[count];
        for (var i = 0; i < count; i++)
        {
            wheelModels[i] = Transform.GetChild(i + 1);
            wheels[i] = new Wheel(this, wheelModels[i], SkidPrefab);
        }
    }

    /// <summary>True shows the skid marks of every wheel, false leaves them on the road.</summary>
    public bool IsDrifting
    {
        set
        {
            for (var i = 0; i < wheels.Length; i++)
            {
                if (value) wheels[i].ShowSkid();
                else wheels[i].HideSkid();
            }
        }
    }

    protected override void OnEnable() => InGameManager.OnGameReset += ReSet;

    protected override void OnDisable() => InGameManager.OnGameReset -= ReSet;

    protected override void Update()
    {
        for (var i = 0; i < wheels.Length; i++) wheels[i].Update();
    }

    /// <summary>One more wheel comes off, in order; nothing once all are off.</summary>
    public void Wreck()
    {
        if (wheels.Length == 0 || wheels[^1].IsWrecked) return;
        for (var i = 0; i < wheels.Length; i++)
        {
            if (wheels[i].IsWrecked) continue;
            wheels[i].Wreck(RandomArray.Source);
            return;
        }
    }

    /// <summary>Continue: every wheel back on the van.</summary>
    public void ReSet()
    {
        for (var i = 0; i < wheels.Length; i++) wheels[i].ReSet(wheelModels[i]);
    }
}
