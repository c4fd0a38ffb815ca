using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Ui.Widgets;

/// <summary>
/// The falling balloon: sinks steadily and drifts toward a point beside the finger (before any touch, toward
/// the left edge). Once it has left the bottom of the screen it asks to be removed.
/// </summary>
public sealed class DropAtMousePos : Component
{
    public const float FingerOffset = 80f;

    /// <summary>Removes the falling balloon; the balloon spawner sets it to its own removal.</summary>
    public static Action? DespawnBalloon { get; set; }

    public float horizontalSpeed = 80f;
    public float verticalSpeed = 80f;
    public float targetPosX;
    public float screenWidthHalf = Canvas.ReferenceWidth / 2f;
    public RectTransform? rectTr;

    private bool left;

    protected override void Awake() => rectTr ??= SceneObject.RectTransform;

    protected override void OnEnable() => left = false;

    protected override void Update()
    {
        if (rectTr == null) return;
        var dt = Time.DeltaTime;
        var p = rectTr.Position;
        p.Y -= verticalSpeed * dt;

        var input = World.Input;
        if (input.PointerHeld)
        {
            var x = input.PointerPosition.X;
            targetPosX = x > screenWidthHalf ? x + FingerOffset : x - FingerOffset;
        }
        if (targetPosX > p.X) p.X += horizontalSpeed * dt;
        else if (targetPosX < p.X) p.X -= horizontalSpeed * dt;
        rectTr.Position = p;

        // Asked once per fall: the spawner takes it away at its own pace.
        if (p.Y < 0f && !left)
        {
            left = true;
            DespawnBalloon?.Invoke();
        }
    }
}
