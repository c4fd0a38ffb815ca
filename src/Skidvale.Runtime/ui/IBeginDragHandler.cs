namespace Skidvale.Runtime.Ui;

/// <summary>Called once the pointer has moved past the drag threshold after a press on this object.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
