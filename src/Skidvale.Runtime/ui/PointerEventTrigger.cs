using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Ui;

/// <summary>Lists of listeners for the pointer events of one element, for wiring behaviour without a new component.</summary>
public sealed class PointerEventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public UiEvent<PointerEventData> OnDown { get; } = new();

    public UiEvent<PointerEventData> OnUp { get; } = new();

    public UiEvent<PointerEventData> OnClick { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => OnDown.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => OnUp.Invoke(eventData);

    public void OnPointerClick(PointerEventData eventData) => OnClick.Invoke(eventData);
}
