/*
 * Starts the app on a data folder whose lock is already held and expects it to leave with the
 * already-running code, without starting the game.
 */
using Holdout.Engine;

namespace Holdout.Desktop.Tests;

public sealed class OneCopyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the random name keeps runs from meeting on one
    /// lock.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "holdout-desktop-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_second_copy_on_a_held_folder_exits_with_its_own_code_before_any_window_or_game()
    {
        using DataFolderLock running = DataFolderLock.Take(_folder);
        var game = UnstartableGame();

        int code = DesktopApp.Run(new DesktopOptions { DataDirectory = _folder, Mute = true, Frames = 1 }, null, game);

        Assert.Equal(ExitCodes.AlreadyRunning, code);
        // This also fails if the already-running code is ever given the same value as one of
        // these.
        Assert.DoesNotContain(code, new[] { ExitCodes.Ok, ExitCodes.Failure, ExitCodes.NoDisplay, ExitCodes.Usage });
    }

    /// <summary>A game that fails the test if the app gets as far as starting it.</summary>
    private static EngineGame UnstartableGame() =>
        new(() => throw new InvalidOperationException("the game was started"));
}
