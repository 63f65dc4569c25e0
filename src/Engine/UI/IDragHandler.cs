namespace Holdout.Engine;

/// <summary>Called by the event system when the pointer moves during a press that began on it.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
