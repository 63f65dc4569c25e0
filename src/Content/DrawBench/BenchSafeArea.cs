using System.Numerics;
using Holdout.Engine;

namespace Holdout.Content.DrawBench;

/// <summary>Keeps its rectangle on the screen's safe area, so a notch or rounded corner never covers the HUD.</summary>
public sealed class BenchSafeArea : Behaviour
{
    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (Transform is not RectTransform rect) return;
        UiScreen.SafeAreaAnchors(out var min, out var max);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }
}
