/*
 * Feeds short scripts to the input script parser and checks the pointer commands and key holds it
 * returns, or the FormatException it throws. The window size passed to Parse bounds the pointer
 * positions, so the tests share one width and height, and some expected messages quote them.
 */
using System.Numerics;
using Holdout.Desktop.Input;

namespace Holdout.Desktop.Tests;

public class InputScriptParserTests
{
    private const int Width = 540;
    private const int Height = 960;

    [Fact]
    public void Commands_come_out_in_frame_order_with_taps_split_into_down_and_up()
    {
        // The lines stand out of frame order, so the parser has to sort them.
        var script = InputScriptParser.Parse("""
            # comment
            frame 130 up
            frame 120 down 270 400   # trailing comment
            frame 125 move 300 420
            frame 140 tap 10 20
            frame 200 hold-keys 1 1 until 400
            frame 150 foreground
            frame 145 background
            """, Width, Height);

        // The tap at frame 140 becomes a down at 140 and an up at 141. The hold is absent because
        // key holds have a list of their own.
        Assert.Equal(
            new[]
            {
                (120, InputScriptAction.PointerDown), (125, InputScriptAction.PointerMove), (130, InputScriptAction.PointerUp), (140, InputScriptAction.PointerDown),
                (141, InputScriptAction.PointerUp), (145, InputScriptAction.AppBackground), (150, InputScriptAction.AppForeground),
            },
            script.PointerCommands.Select(c => (c.Frame, c.Action)));
        var hold = Assert.Single(script.KeyHolds);
        Assert.Equal(400, hold.UntilFrame);
        // Keys 1 1 would give a length of 1.414, so a length of 1 shows that the direction is
        // normalised.
        Assert.Equal(1f, hold.Value.Length(), 4);
        Assert.Equal(new Vector2(270, 400), script.PointerCommands[0].Value);
    }

    [Theory]
    [InlineData("frame x up", "line 1")]
    [InlineData("frame 10 jump", "unknown command")]
    [InlineData("frame 10 down 1", "down X Y")]
    [InlineData("\nframe 10 hold-keys 1 0 until 5", "line 2")]
    [InlineData("frame 10 move 1 NaN", "not a number")]
    [InlineData("frame 10 tap 540 100", "position (540, 100) is outside the 540x960 window")]
    [InlineData("frame 10 down -1 5", "outside the 540x960 window")]
    [InlineData("\n\nframe 10 move 10 960", "line 3: position (10, 960) is outside")]
    [InlineData("frame 2147483647 tap 1 1", "frame number 2147483647 is too large")]
    [InlineData("frame 99999999999 up", "line 1: frame number 99999999999 is too large")]
    [InlineData("frame 1 hold-keys 1 0 until 3000000000", "too large")]
    [InlineData("frame 10 background now", "background")]
    public void Bad_lines_name_the_line_and_the_problem(string text, string expected)
    {
        var error = Assert.Throws<FormatException>(() => InputScriptParser.Parse(text, Width, Height));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void The_window_edges_and_the_last_frame_are_accepted()
    {
        var script = InputScriptParser.Parse($"frame 0 down 0 0\nframe {InputScriptParser.MaxFrame} tap 539.5 959", Width, Height);

        // The last command is the tap's up, one frame after its down, so MaxFrame has to stay one
        // below int.MaxValue.
        Assert.Equal(int.MaxValue, script.PointerCommands[^1].Frame);
        Assert.Equal(new Vector2(539.5f, 959), script.PointerCommands[^1].Value);
    }
}
