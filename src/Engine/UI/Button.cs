namespace Holdout.Engine;

/// <summary>
/// A control that raises <see cref="OnClick"/> when a press begins and ends on it while it is interactable.
/// Content wires its listeners with AddWired, code with AddListener; RemoveAllListeners drops only the code ones.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public EngineEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
