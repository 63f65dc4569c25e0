/*
 * Runs the program's own Main with scene names it does not know and checks the exit code, and that
 * the error text quotes the name and lists the valid ones.
 */
using Holdout.Content;

namespace Holdout.Desktop.Tests;

public class SceneFlagTests
{
    [Theory]
    [InlineData("Nowhere")]
    [InlineData("sandbox")]
    public void An_unknown_scene_is_a_usage_error_before_any_window_opens(string name)
    {
        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        int code;
        try
        {
            code = Program.Main(["--scene", name]);
        }
        finally
        {
            // Console.Error is shared by the whole process, so it goes back even if Main throws.
            Console.SetError(previous);
        }

        Assert.Equal(ExitCodes.Usage, code);
        Assert.Contains($"unknown scene '{name}'", error.ToString());
        Assert.Contains(string.Join(", ", GameContent.SceneNames), error.ToString());
    }
}
