namespace Holdout.Engine;

/// <summary>Called by the event system when the pointer leaves it and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
