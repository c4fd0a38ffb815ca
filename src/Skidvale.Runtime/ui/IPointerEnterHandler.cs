namespace Skidvale.Runtime.Ui;

/// <summary>Called when the pointer starts being over this object.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
