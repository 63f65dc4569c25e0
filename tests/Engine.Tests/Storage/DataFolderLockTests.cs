/*
 * Checks that one data folder has at most one holder, and how worlds behave when they get a
 * folder, share one or cannot use it. DataFolderLock.Take creates the folder and its lock file and
 * throws while another holder is alive; disposing the lock frees it. Hosts without a given folder
 * lock a fresh one of their own, while a folder passed in stays unlocked. When SaveFolder.Open
 * meets an unusable folder, the world reports it once and keeps its values in memory.
 */
namespace Holdout.Engine.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_held_folder_refuses_a_second_holder_until_it_is_released()
    {
        // Neither level exists yet, so taking the lock also has to create the folder.
        string folder = _temp.Combine("data", "holdout");

        using (DataFolderLock first = DataFolderLock.Take(folder))
        {
            Assert.True(File.Exists(Path.Combine(folder, DataFolderLock.FileName)));
            // The lock refuses a second holder within the same process too, which lets one test
            // play both sides.
            var refused = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Take(folder));
            Assert.Equal(folder, refused.Folder);
            Assert.Equal($"The game is already running with the data folder {folder}.", refused.Message);
            var opened = Assert.Throws<DataFolderInUseException>(() => SaveFolder.Open(folder));
            Assert.Equal(folder, opened.Folder);
        }

        using DataFolderLock again = DataFolderLock.Take(folder);
    }

    [Fact]
    public void Headless_hosts_lock_their_own_fresh_folders_on_first_use_and_never_share_one()
    {
        var idle = new HeadlessHost();
        var first = new HeadlessHost();
        var second = new HeadlessHost();

        first.World.Store.Save("cash", 1f);
        second.World.Store.Save("cash", 2f);

        // A host that has stored nothing leaves no folder behind.
        Assert.False(Directory.Exists(idle.World.DataDirectory));
        Assert.NotEqual(first.World.DataDirectory, second.World.DataDirectory);
        foreach (var host in new[] { first, second })
        {
            Assert.True(host.World.Store.SavesToDisk);
            Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Take(host.World.DataDirectory!));
        }
        // A plain store takes no lock, so it can read the file while the host still holds the
        // folder.
        Assert.Equal(2f, new KeyValueStore(second.World.DataDirectory!, TextWriter.Null).Load<float>("cash"));
    }

    /// <summary>
    /// The caller owns a folder it passes in: two hosts use it one after the other, and the lock
    /// can still be taken while both exist.
    /// </summary>
    [Fact]
    public void A_folder_handed_to_a_host_is_the_tests_to_share_between_runs()
    {
        var first = new HeadlessHost(dataDirectory: _temp.Path);
        first.World.Store.Save("cash", 1f);
        var second = new HeadlessHost(dataDirectory: _temp.Path);

        Assert.Equal(1f, second.World.Store.Load<float>("cash"));
        using DataFolderLock free = DataFolderLock.Take(_temp.Path);
    }

    [Theory]
    [InlineData("a file in its place")]
    [InlineData("below a file")]
    public void A_world_on_an_unusable_folder_says_so_once_at_start_and_plays_on_in_memory(string where)
    {
        string file = _temp.Combine("file");
        File.WriteAllText(file, "x");
        // One case puts a file where the folder should be; the other asks for a folder beneath
        // that file, which cannot be created either.
        string folder = where == "below a file" ? Path.Combine(file, "holdout") : file;
        // The output is captured before the folder is attached, since the message is written at
        // that point.
        var said = new StringWriter();
        var world = new World { Messages = { Output = said } };

        using SaveFolder opened = SaveFolder.Open(folder);
        world.UseSaveFolder(opened);
        world.Store.Save("cash", 4f);

        Assert.Equal(4f, world.Store.Load<float>("cash"));
        // The save above must not add a second message to the one given at the start.
        string line = Assert.Single(said.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Progress will not be saved: cannot use the data folder {folder} (", line);
        Assert.Equal("x", File.ReadAllText(file));
    }

    [Fact]
    public void A_read_only_folders_save_is_still_loaded()
    {
        string folder = _temp.Combine("data");
        // This store writes without a lock, so there is a save on disk before the lock file's
        // place is blocked below.
        new KeyValueStore(folder, TextWriter.Null).Save("cash", 9f);
        // Stands in for a folder the game may read but not write: the lock file cannot be made.
        Directory.CreateDirectory(Path.Combine(folder, DataFolderLock.FileName, "blocked"));
        var said = new StringWriter();
        var world = new World { Messages = { Output = said } };

        using SaveFolder opened = SaveFolder.Open(folder);
        world.UseSaveFolder(opened);
        world.Store.Save("cash", 1f);

        Assert.NotNull(opened.Problem);
        // The new value lives in memory only: the world reads back 1 while the file keeps 9.
        Assert.Equal(1f, world.Store.Load<float>("cash"));
        Assert.Equal(9f, new KeyValueStore(folder, TextWriter.Null).Load<float>("cash"));
        Assert.Single(said.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
