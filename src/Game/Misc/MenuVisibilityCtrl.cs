using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Closes a pop-up menu when the user taps anywhere outside it. At creation it puts an invisible backdrop over the
/// whole of the menu's parent, directly under the menu; while the menu is enabled the backdrop is shown too. A press
/// on it raises <see cref="tapAnywhereToCloseSlipEvent"/> with false, which whoever listens answers by hiding the menu.
/// </summary>
public sealed class MenuVisibilityCtrl : Behaviour
{
    public const string BackdropName = "InvisibleBG";

    private GameObject _invisibleBG = null!;

    public bool shouldStartVisible { private get; init; }
    public BoolEvent? tapAnywhereToCloseSlipEvent { private get; init; }

    protected override void Awake()
    {
        BuildBackdrop();
        if (!shouldStartVisible) Hide();
    }

    protected override void OnEnable() => _invisibleBG.SetActive(true);

    public void Hide()
    {
        tapAnywhereToCloseSlipEvent?.Raise(false);
        _invisibleBG.SetActive(false);
    }

    private void BuildBackdrop()
    {
        _invisibleBG = UiObject.Create(BackdropName);
        _invisibleBG.AddComponent(new InvisibleBGCtrl()).SetParentCtrl(this);
        _invisibleBG.AddComponent(new Image { Color = new Vector4(1f, 1f, 1f, 0f) });
        var rect = _invisibleBG.GetRectTransform();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        // Takes the menu's place, so the menu moves one on and is drawn (and hit) over its backdrop.
        _invisibleBG.Transform.SetParent(Transform.Parent, worldPositionStays: false);
        _invisibleBG.Transform.SetSiblingIndex(Transform.GetSiblingIndex());
    }
}
