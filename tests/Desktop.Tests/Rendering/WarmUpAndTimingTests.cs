/*
 * Checks three pieces of the rendering and timing code: the matrix a billboard is packed into, the
 * list of font atlases waiting to be warmed, and the CSV log of frame times. The log is driven as
 * a game loop would, with update, draw and frame end in that order, and it asks a callback for the
 * wave number.
 */
using System.Numerics;
using Holdout.Desktop.Rendering;
using Holdout.Desktop.Timing;

namespace Holdout.Desktop.Tests.Rendering;

public class WarmUpAndTimingTests
{
    [Fact]
    public void A_particle_packs_its_centre_size_colour_turn_and_shape_where_the_billboard_shader_reads_them()
    {
        // The turn goes in as 90 degrees and comes out of M31 in radians, pi / 2. M32 tells the
        // shapes apart: 1 for the square, 0 for the default.
        var packed = BillboardShader.Pack(new Billboard(new Vector3(1, 2, 3), 0.5f, new Vector4(0.1f, 0.2f, 0.3f, 0.4f), 90, BillboardShape.Square));

        // Raylib hands the shader System.Numerics rows as columns.
        Assert.Equal(new Vector4(1, 2, 3, 0.5f), new Vector4(packed.M11, packed.M12, packed.M13, packed.M14));
        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.4f), new Vector4(packed.M21, packed.M22, packed.M23, packed.M24));
        Assert.Equal(MathF.PI / 2, packed.M31, 5);
        Assert.Equal(1f, packed.M32);
        Assert.Equal(0f, BillboardShader.Pack(new Billboard(Vector3.Zero, 1, Vector4.One)).M32);
    }

    [Theory]
    [InlineData(new[] { 20f, 20f, 19.6f }, 1)]
    [InlineData(new[] { 20f, 21f, 64f }, 3)]
    public void Each_text_atlas_is_queued_once_however_many_sizes_land_on_it(float[] sizes, int queued)
    {
        var fonts = new FontWarmList();

        foreach (var size in sizes) fonts.Saw(size, bold: false);
        // Bold has an atlas of its own, hence the extra one expected: 20, 20 and 19.6 share one
        // regular atlas, so two wait in all.
        fonts.Saw(sizes[0], bold: true);

        Assert.Equal(queued + 1, fonts.Waiting);
    }

    [Fact]
    public void The_frame_log_writes_a_line_a_frame_and_sums_each_wave_up()
    {
        var path = Path.Combine(Path.GetTempPath(), $"holdout-times-{Guid.NewGuid():N}.csv");
        var summary = new StringWriter();
        var wave = 0;
        try
        {
            using (var log = new FrameTimeLog(path, () => wave, summary))
            {
                for (var frame = 0; frame < 6; frame++)
                {
                    // The wave changes before frame 3 ends, so that row already counts to wave 1.
                    // Six frames give five rows: 1 and 2 for wave 0, 3 to 5 for wave 1.
                    if (frame == 3) wave = 1;
                    log.UpdateBegins();
                    log.UpdateEnds();
                    log.DrawBegins();
                    log.DrawEnds();
                    log.FrameEnds(frame);
                }
            }

            var lines = File.ReadAllLines(path);
            Assert.Equal("frame,wave,frame_ms,update_ms,draw_ms", lines[0]);
            // The first frame has no start to measure from.
            Assert.Equal(["1,0", "2,0", "3,1", "4,1", "5,1"], lines.Skip(1).Select(l => string.Join(',', l.Split(',').Take(2))));
            var said = summary.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.StartsWith("frame times, wave 0: 2 frames", said[0]);
            Assert.StartsWith("frame times, wave 1: 3 frames", said[1]);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
