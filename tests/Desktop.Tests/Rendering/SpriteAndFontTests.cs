/*
 * Pins down how sprite ids turn into shapes and how font sizes turn into atlas sizes, calling the
 * static lookups directly with no shared state. An unknown or null id falls back to the square
 * instead of throwing.
 */
using Holdout.Desktop.Rendering;
using Holdout.Engine;

namespace Holdout.Desktop.Tests.Rendering;

public class SpriteAndFontTests
{
    [Fact]
    public void Every_known_sprite_id_has_its_own_drawing_and_unknown_ids_draw_as_a_square()
    {
        var seen = new HashSet<SpriteShape>();
        foreach (string id in SpriteShapes.KnownIds)
        {
            Assert.True(seen.Add(SpriteShapes.Resolve(id)), $"{id} draws like another sprite");
            Assert.Equal(id, SpriteShapes.KnownIds[SpriteShapes.IndexOf(id)]);
        }
        Assert.Equal(ScreenItemKind.Rectangle, SpriteShapes.Resolve("typo").Kind);
        Assert.Equal(ScreenItemKind.Rectangle, SpriteShapes.Resolve(null).Kind);
        Assert.Equal(SpriteShapes.IndexOf(SpriteIds.Square), SpriteShapes.IndexOf("typo"));
    }

    [Fact]
    public void A_ring_sprite_is_an_outlined_circle_inside_its_rectangle()
    {
        // The circle takes the shorter side, 50, as its diameter and is centred: x is 10 + (100 -
        // 50) / 2 = 35.
        ScreenItem ring = SpriteShapes.Resolve(SpriteIds.Ring).ToItem(new Rect(10, 10, 100, 50), System.Numerics.Vector4.One);

        Assert.Equal(ScreenItemKind.Circle, ring.Kind);
        Assert.True(ring.Outline > 0);
        Assert.Equal(new Rect(35, 10, 50, 50), ring.Rect);
    }

    /// <summary>
    /// Sizes round up to a step and are held to 8 through 256, so 8.6 gives 10 and 33 gives 36.
    /// </summary>
    [Theory]
    [InlineData(1f, 8)]
    [InlineData(8f, 8)]
    [InlineData(8.6f, 10)]
    [InlineData(30f, 32)]
    [InlineData(33f, 36)]
    [InlineData(1000f, 256)]
    public void Text_sizes_share_a_few_glyph_atlases(float fontSize, int atlas) =>
        Assert.Equal(atlas, FontCache.AtlasSize(fontSize));
}
