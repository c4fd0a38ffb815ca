using System.Numerics;
using Skidvale.Core;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;

namespace Skidvale.Garage;

/// <summary>The showcase's turntable: it turns the van on show, and stands still under a silhouette.</summary>
public sealed class InventoryGarage : Component
{
    public float rotateSpeed = 30f;
    public float initRotationY = 215f;
    public bool isTurn = true;
    public Vector3 initRotation = new(0f, 215f, 0f);

    /// <summary>Back to the start pose at the screen's height; turning when <paramref name="turn"/>.</summary>
    public void SetActive(bool turn)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, ShowcasePositions.TurntableHeight(GameManager.Instance.GetScreenType()), p.Z);
        Transform.Rotation = MathX.Euler(initRotation);
        isTurn = turn;
    }

    protected override void FixedUpdate()
    {
        if (!isTurn) return;
        Transform.Rotation = Quaternion.Normalize(MathX.Euler(0f, rotateSpeed * Time.DeltaTime, 0f) * Transform.Rotation);
    }
}
