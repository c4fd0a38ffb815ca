namespace Skidvale.Runtime.Ui;

/// <summary>Called when the pointer goes down over this object (or a child without its own receiver).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
