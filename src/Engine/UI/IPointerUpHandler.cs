namespace Holdout.Engine;

/// <summary>Called by the event system when the press that began on it ends, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
