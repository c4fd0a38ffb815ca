namespace Skidvale.Runtime.Ui;

/// <summary>Called on the object that received the press when the pointer is released, wherever that is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
