namespace Holdout.Desktop.Rendering;

/// <summary>The frame drawers clips name by id; a clip whose drawer is unknown shows nothing.</summary>
public sealed class VideoFrameDrawers
{
    private readonly Dictionary<string, IVideoFrameDrawer> _drawers = new(StringComparer.Ordinal);

    public static VideoFrameDrawers Standard() => new VideoFrameDrawers()
        .Add(TitleClipDrawer.Id, new TitleClipDrawer());

    public VideoFrameDrawers Add(string id, IVideoFrameDrawer drawer)
    {
        _drawers[id] = drawer;
        return this;
    }

    public IVideoFrameDrawer? Find(string id) => _drawers.TryGetValue(id, out var drawer) ? drawer : null;
}
