using System.Numerics;
using Holdout.Content;
using Xunit.Abstractions;

namespace Holdout.Game.Tests.Content;

public class WholeLoopTests(ITestOutputHelper output)
{
    [Fact]
    public void Menu_free_cash_shop_purchase_run_death_revive_game_over_and_retry_play_from_the_intro()
    {
        using var data = new TempDataDirectory();
        var assets = new GameAssets();
        var catalogue = GameContent.BuildCatalogue(assets);
        var host = new HeadlessHost(catalogue, seed: 1, step: 1f / 120f, dataDirectory: data.Path);
        var loop = new Loop(host, output);
        host.Load(catalogue.First!);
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
