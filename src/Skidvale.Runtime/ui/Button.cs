using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Ui;

/// <summary>
/// A pressable element: click listeners, and feedback on every press (a darker tint and a small scale punch),
/// run on real time so buttons answer while the game is paused.
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private const float FadeSeconds = 0.08f;
    private bool pressed, hover;
    private Graphic? target;
    private float punch = 1f, punchVelocity;
    private Vector3 baseScale = Vector3.One;
    private bool punching;

    public UiEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the feedback; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get => target ??= GetComponent<Graphic>(); set => target = value; }

    public Color NormalTint { get; set; } = Color.White;
    public Color HighlightedTint { get; set; } = new(0.95f, 0.95f, 0.95f);
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint { get; set; } = new(0.7f, 0.7f, 0.7f, 0.6f);

    /// <summary>Scale while held (1 turns the punch off).</summary>
    public float PressedScale { get; set; } = 0.94f;

    /// <summary>Interactable and not inside a non-interactable group.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.InteractableAt(SceneObject);

    public bool IsPressed => pressed;

    /// <summary>The screen's main button (PLAY, Collect, a popup's button): the key focus starts here.</summary>
    public bool IsMainButton { get; set; }

    /// <summary>
    /// What a key press on the focused button does instead of its click, for elements whose taps are read elsewhere
    /// (a garage slot: the board reads the pointer itself).
    /// </summary>
    public Action? KeyPress { get; set; }

    /// <summary>False keeps the key focus off this button (a full-screen catcher behind a popup, say).</summary>
    public bool Focusable { get; set; } = true;

    protected internal override void OnEnable() => World.Ui.AddButton(this);

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable) return;
        pressed = true;
        if (!punching) { baseScale = Transform.LocalScale; punching = true; punch = 1f; punchVelocity = 0f; }
    }

    public void OnPointerUp(PointerEventData e) => pressed = false;

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable) OnClick.Invoke();
    }

    public void OnPointerEnter(PointerEventData e) => hover = true;

    public void OnPointerExit(PointerEventData e) => hover = false;

    protected internal override void OnDisable()
    {
        World.Ui.RemoveButton(this);
        pressed = hover = false;
        if (TargetGraphic != null) TargetGraphic.Tint = NormalTint;
        EndPunch();
    }

    protected internal override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        var g = TargetGraphic;
        if (g != null)
        {
            var want = !IsInteractable ? DisabledTint : pressed ? PressedTint : hover ? HighlightedTint : NormalTint;
            g.Tint = g.Tint == want ? want : Color.Lerp(g.Tint, want, dt <= 0f ? 1f : dt / FadeSeconds);
        }
        if (punching) StepPunch(dt);
    }

    // A stiff spring towards the held or resting scale gives a small overshoot on release.
    private void StepPunch(float dt)
    {
        var goal = pressed ? PressedScale : 1f;
        const float stiffness = 900f, damping = 28f;
        var steps = Math.Max(1, (int)MathF.Ceiling(dt / 0.004f));
        var h = dt / steps;
        for (var i = 0; i < steps; i++)
        {
            punchVelocity += ((goal - punch) * stiffness - punchVelocity * damping) * h;
            punch += punchVelocity * h;
        }
        if (!pressed && MathF.Abs(punch - 1f) < 0.001f && MathF.Abs(punchVelocity) < 0.01f) { EndPunch(); return; }
        Transform.LocalScale = baseScale * punch;
    }

    private void EndPunch()
    {
        if (!punching) return;
        punching = false;
        punch = 1f;
        punchVelocity = 0f;
        Transform.LocalScale = baseScale;
    }
}
