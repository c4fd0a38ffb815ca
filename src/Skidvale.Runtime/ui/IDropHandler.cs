namespace Skidvale.Runtime.Ui;

/// <summary>Called on the object under the pointer when a drag ends over it.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData eventData);
}
