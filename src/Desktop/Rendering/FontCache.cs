using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// The bundled DejaVu fonts, rasterised once per atlas size on first use. Only the files next to the
/// program are read; the system's fonts are never looked up.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private const int MinSize = 6;
    private const int MaxSize = 256;

    private readonly string regularPath;
    private readonly string boldPath;
    private readonly int[] codepoints = BuildCodepoints();
    private readonly Dictionary<int, Font> loaded = [];

    public FontCache(string fontFolder)
    {
        regularPath = Path.Combine(fontFolder, "DejaVuSans.ttf");
        boldPath = Path.Combine(fontFolder, "DejaVuSans-Bold.ttf");
        foreach (string path in new[] { regularPath, boldPath })
        {
            if (!File.Exists(path)) throw new FileNotFoundException($"font file missing: {path}");
        }
    }

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    /// <summary>Sizes the glyphs are rasterised at; text of other sizes scales down from the next one up.</summary>
    private static readonly int[] AtlasSizes = [8, 10, 12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 72, 80, 96, 112, 128, 160, 192, 224, MaxSize];

    public static int PixelSize(float fontSize) => Math.Clamp((int)MathF.Round(fontSize), MinSize, MaxSize);

    /// <summary>
    /// The atlas that draws text of this size: the smallest rasterised size at least as big, so a size that changes
    /// every frame (a zooming camera, a tweened label) reuses a handful of atlases instead of making one per size.
    /// </summary>
    public static int AtlasSize(float fontSize)
    {
        int size = PixelSize(fontSize);
        foreach (int atlas in AtlasSizes)
            if (atlas >= size) return atlas;
        return MaxSize;
    }

    public Font Get(float fontSize, bool bold)
    {
        int size = AtlasSize(fontSize);
        int key = size * 2 + (bold ? 1 : 0);
        if (loaded.TryGetValue(key, out Font font)) return font;

        font = Raylib.LoadFontEx(bold ? boldPath : regularPath, size, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        loaded.Add(key, font);
        return font;
    }

    /// <summary>Printable ASCII, Latin-1 and the few typographic marks UI text tends to use.</summary>
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2665]);
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (Font font in loaded.Values) Raylib.UnloadFont(font);
        loaded.Clear();
    }
}
