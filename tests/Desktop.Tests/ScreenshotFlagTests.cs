/*
 * Feeds screenshot paths through the options parser and checks that it accepts or refuses them
 * without leaving a trace on disk. xUnit builds a new instance for each test case, so the
 * constructor and Dispose give each case its own temporary folder, which already holds one folder
 * and one file that get in the way.
 */
namespace Holdout.Desktop.Tests;

/// <summary>A screenshot that cannot be written is refused when the flags are read, not after the run.</summary>
public sealed class ScreenshotFlagTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("holdout-screenshot-").FullName;

    public ScreenshotFlagTests()
    {
        // A folder with a picture's name, then a plain file that the test paths try to use as a
        // folder.
        Directory.CreateDirectory(Path.Combine(folder, "shots.png"));
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "not a folder");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("shots.png", "is a folder")]
    [InlineData("notes.txt/last.png", "notes.txt' is a file, not a folder")]
    [InlineData("notes.txt/deeper/last.png", "notes.txt' is a file, not a folder")]
    [InlineData("/proc/holdout-last.png", "cannot be written")]
    public void Unwritable_paths_are_one_line_errors(string path, string expected)
    {
        var result = Parse(path.StartsWith('/') ? path : Path.Combine(folder, path));

        Assert.Null(result.Options);
        Assert.Contains(expected, result.Error);
        Assert.DoesNotContain("\n", result.Error);
    }

    [Theory]
    [InlineData("last.png")]
    [InlineData("new/folders/last.png")]
    public void Writable_paths_pass_and_leave_the_folder_as_it_was(string path)
    {
        // Listing the whole tree before and after shows that checking new/folders/last.png leaves
        // behind neither the folders nor a probe file.
        string[] before = Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories);

        var result = Parse(Path.Combine(folder, path));

        Assert.Equal(Path.Combine(folder, path), result.Options?.ScreenshotPath);
        Assert.Equal(before, Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void An_existing_picture_is_checked_without_being_changed()
    {
        string picture = Path.Combine(folder, "old.png");
        // The content is compared afterwards, because a check that opened the file in a truncating
        // mode would accept the path yet lose the picture.
        File.WriteAllText(picture, "old");

        Assert.NotNull(Parse(picture).Options);
        Assert.Equal("old", File.ReadAllText(picture));
    }

    private static OptionsParseResult Parse(string path) =>
        DesktopOptionsParser.Parse(["--frames", "1", "--screenshot", path]);
}
