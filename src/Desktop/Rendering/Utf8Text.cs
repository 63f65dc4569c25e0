using System.Text;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// Encodes strings into one reused, zero-terminated buffer for Raylib's text calls, so drawing text each
/// frame allocates nothing.
/// </summary>
internal sealed class Utf8Text
{
    private byte[] buffer = new byte[256];

    /// <summary>The encoded text, valid until the next call; includes the terminating zero.</summary>
    public byte[] Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (buffer.Length < needed) buffer = new byte[Math.Max(needed, buffer.Length * 2)];
        int length = Encoding.UTF8.GetBytes(text, 0, text.Length, buffer, 0);
        buffer[length] = 0;
        return buffer;
    }
}
