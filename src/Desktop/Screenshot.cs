using Raylib_cs;

namespace Holdout.Desktop;

/// <summary>Saves what is on screen as a PNG and counts its colours, so a blank picture can be caught.</summary>
public static unsafe class Screenshot
{
    private const int SampleGrid = 256;

    /// <summary>Call after drawing, before EndDrawing. Returns the distinct colours seen in a sample grid.</summary>
    public static int Capture(string path)
    {
        string fullPath = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, fullPath))
                throw new IOException($"could not write screenshot {path}");
            return CountColours(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static int CountColours(Image image)
    {
        Color* pixels = Raylib.LoadImageColors(image);
        try
        {
            var seen = new HashSet<int>();
            int stepX = Math.Max(1, image.Width / SampleGrid);
            int stepY = Math.Max(1, image.Height / SampleGrid);
            for (int y = 0; y < image.Height; y += stepY)
            {
                for (int x = 0; x < image.Width; x += stepX)
                {
                    Color c = pixels[y * image.Width + x];
                    seen.Add(c.R << 24 | c.G << 16 | c.B << 8 | c.A);
                }
            }
            return seen.Count;
        }
        finally
        {
            Raylib.UnloadImageColors(pixels);
        }
    }
}
