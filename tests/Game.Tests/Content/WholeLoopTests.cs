using System.Numerics;
using Holdout.Content;
using Xunit.Abstractions;

namespace Holdout.Game.Tests.Content;

public class WholeLoopTests(ITestOutputHelper output)
{
    private const string ScriptPath = ".ci/whole-loop-input.txt";

    /// <summary>
    /// Plays the loop step by step, each step once the game is ready for it, and writes the frame and point of each
    /// tap: the lines of the window's whole-loop script.
    /// </summary>
    [Fact]
    public void Menu_free_cash_shop_purchase_run_death_revive_game_over_and_retry_play_from_the_intro()
    {
        using var data = new TempDataDirectory();
        var (host, assets) = Start(data);
        var loop = new Loop(host, output);
        Assert.True(host.RunUntil(() => host.World.Scenes.Active.Name == StringUtility.GameplayScene && host.Find("Free Cash Tile") is not null, 20 * 120));
        host.Frames(20);

        // Free cash: a rewarded test ad pays enough for the rifle.
        loop.Tap("Free Cash Tile", "free cash");
        host.RunSeconds(0.5f);
        var yes = loop.Object("Yes Button", under: "Watch Ads Panel").GetComponent<Button>()!;
        Assert.True(host.RunUntil(yes.IsInteractable, 5 * 120));
        loop.Tap(yes.GameObject, "yes");
        Assert.True(host.RunUntil(() => assets.Wallet.Cash >= 400f, 8 * 120));
        loop.Mark("reward");
        host.RunSeconds(0.2f);
        loop.TapAt(AdLayout.CloseButton(host.World.Input).Center, "close the ad");
        host.RunSeconds(0.5f);
        Assert.StartsWith("YOU EARNED $", loop.Text("Message"));
        loop.Tap(loop.Object("Close Button", under: "Toast"), "toast ok");
        host.RunSeconds(0.5f);

        // The shop sells the rifle.
        loop.Tap("Shop Tile", "shop");
        host.RunSeconds(0.5f);
        loop.Tap("Right Button", "right");
        loop.Tap("Buy Button", "buy");
        host.RunSeconds(0.3f);
        Assert.True(assets.Weapons.Rifle.IsUnlocked);
        loop.Tap(loop.Object("Close Button", under: "Toast"), "toast ok");
        host.RunSeconds(0.3f);
        loop.Tap(loop.Object("Close Button", under: "Shop Panel"), "close the shop");
        host.RunSeconds(0.5f);

        // A run with both weapons; standing still, the player falls.
        loop.TapAt(new Vector2(270f, 480f), "start the run");
        host.RunSeconds(0.5f);
        Assert.Equal(2, host.Find("Weapon Buttons")!.Transform.ChildCount);
        var gameOver = host.FindFirst<GameOverPanel>()!;
        Assert.True(host.RunUntil(() => gameOver.GameObject.ActiveSelf, 600 * 120));
        loop.Mark("first game over");
        var revive = loop.Object("Revive Button").GetComponent<Button>()!;
        Assert.True(host.RunUntil(revive.IsInteractable, 5 * 120));
        host.RunSeconds(0.5f);
        loop.Tap(revive.GameObject, "revive");
        var health = host.FindFirst<PlayerHealth>()!;
        Assert.True(host.RunUntil(() => health.Health > 0f, 8 * 120));
        loop.Mark("revived");
        host.RunSeconds(0.2f);
        loop.TapAt(AdLayout.CloseButton(host.World.Input).Center, "close the ad");
        Assert.True(assets.PersistentData.RevivedOnce);

        // The second fall: no revive this time, and the retry offers it again.
        Assert.True(host.RunUntil(() => health.Health <= 0f, 600 * 120));
        Assert.True(host.RunUntil(() => gameOver.GameObject.ActiveSelf && gameOver.Transform.Position.Y == 480f, 10 * 120));
        loop.Mark("second game over");
        Assert.False(revive.GameObject.ActiveSelf);
        host.RunSeconds(1f);
        loop.Tap("Retry Button", "retry");
        Assert.True(host.RunUntil(() => gameOver.IsDestroyed, 10 * 120));
        host.Frames(3);
        Assert.False(assets.PersistentData.RevivedOnce);
        Assert.True(host.Find("Main Menu Panel")!.ActiveInHierarchy);
        Assert.Equal(2, assets.PersistentData.Deaths);
        Assert.Equal(0, host.World.Errors.Count);
        host.Quit();
    }

    /// <summary>
    /// The window's script, played frame by frame as the window plays it, still reaches the end of the loop. When the
    /// game's pace changes, the test above prints the new frames.
    /// </summary>
    [Fact]
    public void The_whole_loop_script_still_plays_the_loop()
    {
        var taps = File.ReadAllLines(Path.Combine(RepositoryRoot(), ScriptPath))
            .Select(line => line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(words => words.Length == 5 && words[0] == "frame" && words[2] == "tap")
            .ToDictionary(words => long.Parse(words[1]), words => new Vector2(float.Parse(words[3]), float.Parse(words[4])));
        using var data = new TempDataDirectory();
        var (host, assets) = Start(data);
        var last = taps.Keys.Max() + 300;

        while (host.World.Time.FrameCount <= last)
        {
            if (taps.TryGetValue(host.World.Time.FrameCount, out var point)) host.Tap(point);
            else host.Frame();
        }

        Assert.True(assets.Weapons.Rifle.IsUnlocked);
        Assert.Equal(2, assets.PersistentData.Deaths);
        Assert.False(assets.PersistentData.RevivedOnce);
        Assert.True(host.Find("Main Menu Panel")!.ActiveInHierarchy);
        Assert.Equal(0, host.World.Errors.Count);
        host.Quit();
    }

    /// <summary>The real catalogue from its first scene, at the window's fixed step and seed.</summary>
    private static (HeadlessHost Host, GameAssets Assets) Start(TempDataDirectory data)
    {
        var assets = new GameAssets();
        var catalogue = GameContent.BuildCatalogue(assets);
        var host = new HeadlessHost(catalogue, seed: 1, step: 1f / 120f, dataDirectory: data.Path);
        host.Load(catalogue.First!);
        return (host, assets);
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Holdout.slnx"))) return folder.FullName;
        throw new DirectoryNotFoundException("Holdout.slnx is in no folder above the tests.");
    }
}

/// <summary>Taps objects by name and writes each step's frame and window point, the way an input script names them.</summary>
file sealed class Loop(HeadlessHost host, ITestOutputHelper output)
{
    public GameObject Object(string name, string? under = null) => under is null ? host.Find(name)! : Below(host.Find(under)!.Transform, name)!;

    public string Text(string name) => host.Find(name)!.GetComponent<Text>()!.Content;

    public void Tap(string name, string what) => Tap(host.Find(name)!, what);

    public void Tap(GameObject target, string what) => TapAt(target.GetRectTransform().ScreenRect.Center, what);

    public void TapAt(Vector2 point, string what)
    {
        output.WriteLine($"frame {Frame} tap {point.X:0} {point.Y:0}   # {what}");
        host.Tap(point);
    }

    public void Mark(string what) => output.WriteLine($"# frame {Frame}: {what}");

    private long Frame => host.World.Time.FrameCount;

    private static GameObject? Below(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.GameObject.Name == name) return child.GameObject;
            if (Below(child, name) is { } found) return found;
        }
        return null;
    }
}
