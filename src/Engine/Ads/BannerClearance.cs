using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Keeps a UI element at the top of the screen readable beside the banners: while a loaded top banner's band
/// reaches the element, the element moves down until the middle of its row sits just below the strip, and back
/// when the banner goes. Elements of one row given the same <see cref="RowHeight"/> stay lined up.
/// </summary>
public sealed class BannerClearance : Behaviour
{
    /// <summary>Space left under the strip, in window pixels at the reference scale.</summary>
    public float Gap { get; init; } = 4f;

    /// <summary>Height of the element's row in its own layout units; 0 means the element's own height.</summary>
    public float RowHeight { get; init; }

    private RectTransform? _rect;
    private Vector2 _authored;

    protected internal override void Awake()
    {
        _rect = Transform as RectTransform;
        if (_rect is not null) _authored = _rect.AnchoredPosition;
    }

    protected internal override void LateUpdate()
    {
        if (_rect is null) return;
        _rect.AnchoredPosition = _authored;
        if (World.Current.AdsInUse is not { } ads || ads.Banners.Count == 0) return;

        var screen = World.Current.Input;
        var scale = AdLayout.Scale(screen);
        var element = _rect.ScreenRect;
        // Screen pixels per layout unit of this element, so the move also holds on a scaled canvas.
        var perUnit = _rect.Height > 0 ? element.Height / _rect.Height : 1f;
        var halfRow = (RowHeight > 0 ? RowHeight * perUnit : element.Height) / 2f;
        var middle = element.Y + element.Height / 2f;
        var lowest = float.PositiveInfinity;
        var banners = ads.Banners;
        for (var i = 0; i < banners.Count; i++)
        {
            var banner = banners[i];
            if (!banner.IsLoaded || banner.Position != AdPosition.Top) continue;
            var strip = AdLayout.Banner(banner, screen);
            var rowTop = middle + halfRow;
            if (rowTop > strip.Y - Gap * scale && middle - halfRow < strip.YMax) lowest = MathF.Min(lowest, strip.Y);
        }
        if (float.IsPositiveInfinity(lowest)) return;

        var drop = middle - (lowest - Gap * scale - halfRow);
        if (drop <= 0f) return;
        _rect.AnchoredPosition = _authored - new Vector2(0f, drop / perUnit);
    }
}
