namespace Skidvale.Runtime.Ui;

/// <summary>Called when the pointer went down and up over this same object and no drag took the press.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
