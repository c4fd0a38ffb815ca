namespace Skidvale.Runtime.Ui;

/// <summary>Called when the pointer stops being over this object.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
