using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Arranges its direct active children in a row, left to right in sibling order, each at its own size, with
/// <see cref="Spacing"/> between them inside <see cref="Padding"/>. <see cref="ChildAlignment"/> places the row and
/// each child in the padded area. It drives the children's anchors (their parent's lower-left corner) and anchored
/// positions. The row is arranged again each frame before pointer events and before drawing, and by <see cref="Arrange"/>,
/// so added, removed, shown or hidden children are picked up; children being destroyed this frame are left out.
/// </summary>
public sealed class HorizontalLayoutGroup : UiBehaviour
{
    public float Spacing { get; set; }
    public UiPadding Padding { get; set; }
    public TextAlignment ChildAlignment { get; set; } = TextAlignment.UpperLeft;

    public void Arrange()
    {
        var own = RectTransform;
        var children = own.children;
        var rowWidth = 0f;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (!TakesPart(children[i], out var child)) continue;
            rowWidth += child.Width;
            count++;
        }
        if (count == 0) return;
        rowWidth += Spacing * (count - 1);

        var size = own.Size;
        var padding = Padding;
        var align = ChildAlignment.Fractions();
        var innerWidth = size.X - padding.Left - padding.Right;
        var innerHeight = size.Y - padding.Top - padding.Bottom;
        var x = padding.Left + (innerWidth - rowWidth) * align.X;
        for (var i = 0; i < children.Count; i++)
        {
            if (!TakesPart(children[i], out var child)) continue;
            var childSize = child.Size;
            var y = padding.Bottom + (innerHeight - childSize.Y) * align.Y;
            child.AnchorMin = Vector2.Zero;
            child.AnchorMax = Vector2.Zero;
            child.SizeDelta = childSize;
            child.AnchoredPosition = new Vector2(x, y) + childSize * child.Pivot;
            x += childSize.X + Spacing;
        }
    }

    private static bool TakesPart(Transform node, out RectTransform child)
    {
        child = (node as RectTransform)!;
        var gameObject = node.GameObject;
        return child is not null && gameObject.ActiveSelf && !gameObject.destroyQueued && !gameObject.destroyed;
    }

    protected internal override void OnEnable() => World.Current.Pointer.Ui.Add(this);
    protected internal override void OnDisable() => World.Current.Pointer.Ui.Remove(this);
}
