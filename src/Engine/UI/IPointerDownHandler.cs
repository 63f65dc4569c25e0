namespace Holdout.Engine;

/// <summary>Called by the event system when a press begins on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
