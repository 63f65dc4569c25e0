namespace Holdout.Engine;

/// <summary>Called by the event system when a press begins and ends on it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
