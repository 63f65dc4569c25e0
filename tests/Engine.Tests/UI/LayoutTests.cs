/*
 * Checks that a horizontal layout group places its children from left to right in sibling order,
 * and that it follows children being added, destroyed, hidden or instantiated from a template. Row
 * builds the group, and the tests add children afterwards, outside the fixture's callback. They
 * therefore make the fixture's world current first, and let a frame or a tap run before reading
 * positions.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>A 400 x 100 row at (0, 0) with spacing 10 and 5 px side padding.</summary>
    private static (UiFixture Ui, HorizontalLayoutGroup Row) Row(TextAlignment alignment)
    {
        HorizontalLayoutGroup row = null!;
        var ui = new UiFixture(_ =>
        {
            var image = UiFixture.Image("row", UiFixture.Canvas("hud").Transform, 0, 0, 400, 100);
            row = image.GameObject.AddComponent(new HorizontalLayoutGroup
            {
                Spacing = 10,
                Padding = new UiPadding(5, 5, 0, 0),
                ChildAlignment = alignment,
            });
        });
        return (ui, row);
    }

    /// <summary>
    /// The position passed here is 0, 0 because the group sets it; width and height stay as given.
    /// </summary>
    private static RectTransform AddButton(HorizontalLayoutGroup row, string name, float width) =>
        UiFixture.Button(name, row.Transform, 0, 0, width, 40).RectTransform;

    /// <summary>
    /// The widths 50, 60 and 70 with two gaps of 10 take 200 of the 390 px inside the padding. The
    /// row starts at 5 on the left, 5 + (390 - 200) / 2 = 100 in the middle or 395 - 200 = 195 on
    /// the right. With 40 px buttons in a 100 px row, y is 60, 30 or 0.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.UpperLeft, new[] { 5f, 65f, 135f }, 60f)]
    [InlineData(TextAlignment.MiddleCenter, new[] { 100f, 160f, 230f }, 30f)]
    [InlineData(TextAlignment.LowerRight, new[] { 195f, 255f, 325f }, 0f)]
    public void Children_made_at_run_time_line_up_in_sibling_order(TextAlignment alignment, float[] expectedX, float expectedY)
    {
        var (ui, row) = Row(alignment);
        ui.Host.World.MakeCurrent();
        var buttons = new[] { AddButton(row, "a", 50), AddButton(row, "b", 60), AddButton(row, "c", 70) };

        ui.Host.Frame();

        Assert.Equal(expectedX, buttons.Select(b => b.ScreenRect.X));
        Assert.All(buttons, b => Assert.Equal(expectedY, b.ScreenRect.Y));
        Assert.All(buttons, b => Assert.Equal(40f, b.ScreenRect.Height));
    }

    [Fact]
    public void Destroyed_and_hidden_children_leave_the_row_and_a_tap_finds_the_moved_button()
    {
        var (ui, row) = Row(TextAlignment.UpperLeft);
        ui.Host.World.MakeCurrent();
        var first = AddButton(row, "first", 50);
        var hidden = AddButton(row, "hidden", 50);
        ui.Host.Frame();
        Objects.Destroy(first.GameObject);
        hidden.GameObject.SetActive(false);
        var replacement = AddButton(row, "replacement", 80);
        var clicks = 0;
        replacement.GameObject.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);

        // No Frame comes between the changes and the tap, so the tap itself has to see the new
        // layout. The point (20, 80) lay on the first button before, and must now find the
        // replacement at the row's start.
        ui.Host.Tap(new Vector2(20, 80));

        Assert.Equal(new Rect(5, 60, 80, 40), replacement.ScreenRect);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Ui_templates_instantiated_under_the_row_keep_catalogue_order()
    {
        var template = new ObjectTemplate<Button>("weapon button", root =>
        {
            var rect = root.GetRectTransform();
            rect.SizeDelta = new Vector2(80, 40);
            root.AddComponent(new Image());
            root.AddComponent(new Button());
            UiObject.Create("label", rect).AddComponent(new Text());
        }) { IsUi = true };
        var (ui, row) = Row(TextAlignment.UpperLeft);
        ui.Host.World.MakeCurrent();

        // ToList makes both buttons now, once and in this order. A lazy query would create them
        // after the frame, and again on each pass.
        var buttons = new[] { "pistol", "rifle" }.Select(name =>
        {
            var button = Objects.Instantiate(template, row.Transform);
            button.GetComponentInChildren<Text>()!.Content = name;
            return button;
        }).ToList();
        ui.Host.Frame();

        // The second button starts at 5 + 80 + 10 = 95.
        Assert.Equal([5f, 95f], buttons.Select(b => b.RectTransform.ScreenRect.X));
        Assert.Equal(["pistol", "rifle"], row.Transform.Children.Select(c => c.GameObject.GetComponentInChildren<Text>()!.Content));
    }
}
