namespace Holdout.Engine;

/// <summary>Called by the event system when a press that began on it starts to move.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
