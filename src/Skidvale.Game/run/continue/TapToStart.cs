using System.Numerics;
using Skidvale.Runtime.Input;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Run;

/// <summary>
/// The prompt after a continue: the whole screen is the button (a press or the space bar), the label breathes
/// until then, and the prompt leaves as soon as the run starts again.
/// </summary>
public sealed class TapToStart : Component, IPointerDownHandler, IFingerKeyOwner
{
    public Text? label;
    public Image? ring;
    /// <summary>The start action; by default the menu's play action.</summary>
    public Action? onTap;

    private float shownAt;

    protected override void OnEnable()
    {
        shownAt = Time.UnscaledTime;
        InGameManager.OnGameStart += Hide;
        World.Ui.AddFingerKeyOwner(this);
    }

    protected override void OnDisable()
    {
        InGameManager.OnGameStart -= Hide;
        World.Ui.RemoveFingerKeyOwner(this);
    }

    public bool OwnsFingerKeys => World.Ui.IsReachable(SceneObject);

    public void OnPointerDown(PointerEventData eventData) => Tap();

    private void Hide() => SceneObject.SetActive(false);

    protected override void Update()
    {
        // The finger keys hold the finger in this scene, so they start the run as a press would.
        if (World.Input.FingerKeyDown && OwnsFingerKeys)
        {
            Tap();
            return;
        }
        var t = Time.UnscaledTime - shownAt;
        if (label != null) label.Alpha = 0.55f + 0.45f * (0.5f + 0.5f * MathF.Cos(t * 5f));
        if (ring != null)
        {
            var phase = t * 0.9f % 1f;
            ring.Transform.LocalScale = new Vector3(0.6f + phase * 0.9f, 0.6f + phase * 0.9f, 1f);
            ring.Alpha = 0.8f * (1f - phase);
        }
    }

    public void Tap()
    {
        if (!SceneObject.ActiveSelf) return;
        SceneObject.SetActive(false);
        if (onTap != null) onTap();
        else StartRun(World);
    }

    /// <summary>The menu's play action when the scene has a menu; a run starts either way.</summary>
    public static void StartRun(World world)
    {
        world.FindObjectOfType<MenuUI>(includeInactive: false)?.OnClick_PlayDriving();
        // The menu answers only its first start; after a continue the run must start all the same.
        if (!InGameManager.IsPlaying) InGameManager.DoGameStart();
    }
}
