namespace Holdout.Engine;

/// <summary>Base of the UI components: they live on UI objects, whose transform is a <see cref="RectTransform"/>.</summary>
public abstract class UiBehaviour : Behaviour
{
    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"{Name} is not a UI object; make it with UiObject.Create.");
}
