using System.Numerics;

namespace Holdout.Engine;

public static class TextAlignmentExtensions
{
    /// <summary>The alignment as fractions of a rectangle, y up: lower-left is (0, 0), upper-right (1, 1).</summary>
    public static Vector2 Fractions(this TextAlignment alignment)
    {
        var index = (int)alignment;
        return new Vector2((index % 3) * 0.5f, 1f - (index / 3) * 0.5f);
    }
}
