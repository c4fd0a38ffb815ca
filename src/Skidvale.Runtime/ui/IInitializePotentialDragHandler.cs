namespace Skidvale.Runtime.Ui;

/// <summary>Called at the press on a drag receiver, before any drag; may turn the threshold off.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
