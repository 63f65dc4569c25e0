/*
 * Checks the command-line parser through its result object, which carries options, an error
 * message or a help request. One test takes the defaults, one a full command line, one a set of
 * bad ones, and the last asks for help. Each calls Parse afresh, so they share no state.
 */
using Holdout.Engine;

namespace Holdout.Desktop.Tests;

public class DesktopOptionsParserTests
{
    [Fact]
    public void Defaults_without_flags()
    {
        var options = DesktopOptionsParser.Parse(Array.Empty<string>()).Options!;
        Assert.Equal((540, 960), (options.WindowWidth, options.WindowHeight));
        Assert.False(options.FixedStep || options.Bench || options.Msaa);
        Assert.Null(options.Frames);
    }

    [Fact]
    public void Every_flag_in_both_spellings()
    {
        // Values come both as a separate argument and after an equals sign. The --screenshot flag
        // is accepted in this company but refused when it stands alone, as a bad row below shows.
        var options = DesktopOptionsParser.Parse(new[]
        {
            "--window", "600x800", "--data-dir=/tmp/x", "--frames", "10", "--fixed-step", "--seed=7",
            "--screenshot", "a.png", "--mute", "--input-script", "s.txt", "--safe-area", "0,40,600,720", "--bench",
            "--scene", "Sandbox", "--frame-times=t.csv", "--msaa",
        }).Options!;

        Assert.Equal((600, 800), (options.WindowWidth, options.WindowHeight));
        Assert.Equal("/tmp/x", options.DataDirectory);
        Assert.Equal(10, options.Frames);
        // RunsUnpaced has no flag of its own here; it follows from the others.
        Assert.True(options.FixedStep && options.Mute && options.RunsUnpaced && options.Bench);
        Assert.Equal(7, options.Seed);
        Assert.Equal("a.png", options.ScreenshotPath);
        Assert.Equal("s.txt", options.InputScriptPath);
        Assert.Equal(new Rect(0, 40, 600, 720), options.SafeArea);
        Assert.Equal("Sandbox", options.Scene);
        Assert.Equal("t.csv", options.FrameTimesPath);
        Assert.True(options.Msaa);
    }

    /// <summary>
    /// The rows cover malformed, missing and empty values, unknown or stray arguments, and a value
    /// given to a switch. Some are well formed yet refused, such as a 10x10 window.
    /// </summary>
    [Theory]
    [InlineData("--window", "big")]
    [InlineData("--window", "10x10")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames")]
    [InlineData("--seed", "x")]
    [InlineData("--safe-area", "1,2,3")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--colour", "red")]
    [InlineData("stray")]
    [InlineData("--mute=yes")]
    [InlineData("--scene=")]
    [InlineData("--frame-times", "times.txt")]
    public void Bad_flags_give_a_message_and_no_options(params string[] args)
    {
        var result = DesktopOptionsParser.Parse(args);
        Assert.Null(result.Options);
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
    }

    [Fact]
    public void Help_is_a_request_not_an_error()
    {
        var result = DesktopOptionsParser.Parse(new[] { "--help" });
        Assert.True(result.HelpRequested);
        Assert.Null(result.Error);
    }
}
