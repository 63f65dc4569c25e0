using Holdout.Engine;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// Fills a draw list from a hidden world and throws it away, so the drawing side's code is compiled too before
/// the player's first gameplay frame, and notes the text sizes it needs. Touches no window or graphics state, so it
/// may run on any thread.
/// </summary>
public sealed class HiddenFrameDrawer(FontWarmList fonts)
{
    private readonly DrawList _list = new();
    private SceneDrawer? _drawer;

    public void Draw(World world)
    {
        _drawer ??= new SceneDrawer(world);
        _list.Clear();
        _drawer.Draw(_list);
        foreach (ref readonly var item in _list.WorldUi.Items) Note(item.Item);
        Note(_list.ProjectedUi.Items);
        Note(_list.Screen.Items);
        Note(_list.Overlay.Items);
    }

    private void Note(ReadOnlySpan<ScreenItem> items)
    {
        foreach (ref readonly var item in items) Note(item);
    }

    private void Note(in ScreenItem item)
    {
        if (item.Kind == ScreenItemKind.Text && !string.IsNullOrEmpty(item.Text)) fonts.Saw(item.FontSize, item.Bold);
    }
}
