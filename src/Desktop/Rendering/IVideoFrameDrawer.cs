using Holdout.Engine;

namespace Holdout.Desktop.Rendering;

/// <summary>Paints one frame of a procedural video clip as screen items filling <c>screen</c>.</summary>
public interface IVideoFrameDrawer
{
    void Draw(DrawBuffer<ScreenItem> output, Rect screen, double time, double length);
}
