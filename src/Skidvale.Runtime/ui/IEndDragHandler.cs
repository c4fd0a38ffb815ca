namespace Skidvale.Runtime.Ui;

/// <summary>Called when the pointer is released after a drag of this object.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
