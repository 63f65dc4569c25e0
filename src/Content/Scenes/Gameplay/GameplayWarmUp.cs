using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>
/// Plays the start of a run in a hidden world of its own on a worker thread while the intro shows: the scene build,
/// the tap that starts the run, the first wave's spawns, shots, hits and kills, and every weapon's first shots. The
/// code all that runs is then compiled before the player's own first gameplay frame, first spawn and first shot,
/// which would otherwise each stall a frame. The hidden world has its own assets and keeps its saves in memory.
/// </summary>
public static class GameplayWarmUp
{
    private const float Step = 1f / 60f;

    /// <summary>
    /// Starts the warm-up on a screen of the window's size; <paramref name="eachFrame"/> also sees every hidden frame
    /// (the window collects what it would draw). The task ends with the number of errors the hidden run reported.
    /// </summary>
    public static Task<int> Start(int screenWidth, int screenHeight, Action<World>? eachFrame = null)
    {
        var thread = new TaskCompletionSource<int>();
        var worker = new Thread(() =>
        {
            try
            {
                thread.SetResult(Run(screenWidth, screenHeight, eachFrame));
            }
            catch (Exception exception)
            {
                thread.SetException(exception);
            }
        })
        {
            IsBackground = true,
            Name = "gameplay warm-up",
            Priority = ThreadPriority.BelowNormal,
        };
        worker.Start();
        return thread.Task;
    }

    private static int Run(int screenWidth, int screenHeight, Action<World>? eachFrame)
    {
        var assets = new GameAssets();
        // Saving for real, into a folder of its own, compiles the save's write path (the JSON writer, the flushes, the
        // folder sync) before the arena's first save, which lands in the hand-over frame. The store makes the folder
        // at its first save, so a game closed before then leaves nothing behind.
        var scratch = Path.Combine(Path.GetTempPath(), "holdout-warm-up", Guid.NewGuid().ToString("N"));
        // The game may end while the warm-up still plays; its thread then never reaches the clean-up below.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveScratch(scratch);
        var host = new HeadlessHost(GameContent.BuildCatalogue(assets), seed: 1, step: Step, width: screenWidth, height: screenHeight,
            dataDirectory: scratch);
        host.World.Messages.Output = TextWriter.Null;
        host.World.Errors.Output = TextWriter.Null;
        try
        {
            host.Load(StringUtility.GameplayScene);
            // Kept standing through the whole warm-up, so every weapon gets its shots.
            host.FindFirst<PlayerHealth>()!.maxHealth = 1_000_000f;
            Frames(host, eachFrame, 3);
            // The middle of the screen is open arena.
            host.Tap(new Vector2(screenWidth / 2f, screenHeight / 2f));
            // The banner, then the first zombies reach the player and are shot.
            Frames(host, eachFrame, (int)(9f / Step));
            host.World.MakeCurrent();
            foreach (var weapon in assets.Weapons.InDisplayOrder)
            {
                PlayerMovementController.Instance?.WeaponManager?.EquipWeapon(weapon);
                Frames(host, eachFrame, (int)(1.5f / Step));
                host.World.MakeCurrent();
            }
        }
        finally
        {
            host.Quit();
            RemoveScratch(scratch);
        }
        return host.World.Errors.Count;
    }

    private static void RemoveScratch(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Litter in the temporary folder only.
        }
    }

    private static void Frames(HeadlessHost host, Action<World>? eachFrame, int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.Frame();
            eachFrame?.Invoke(host.World);
        }
    }
}
