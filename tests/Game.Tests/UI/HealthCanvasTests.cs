/*
 * Checks that HealthCanvas, placed as a child of the player, detaches on load and from then on
 * copies the player's X and Z each frame while keeping its own height and rotation. A second test
 * covers a canvas with no parent to follow.
 */
using System.Numerics;

namespace Holdout.Game.Tests.UI;

public class HealthCanvasTests
{
    [Fact]
    public void The_display_follows_the_player_across_the_ground_but_keeps_its_height_and_rotation()
    {
        var host = new HeadlessHost();
        GameObject? player = null;
        HealthCanvas? display = null;
        host.Load(_ =>
        {
            player = GameObject.Create("player", new Vector3(1, 0, 2));
            var canvas = new GameObject("health", null, player.Transform);
            canvas.Transform.LocalPosition = new Vector3(0, 2.5f, 0);
            display = canvas.AddComponent<HealthCanvas>();
        });
        var rotation = display!.Transform.Rotation;
        Assert.Null(display.Transform.Parent);
        Assert.Equal(new Vector3(1, 2.5f, 2), display.Transform.Position);

        // The move changes height and heading too, so a display that was still a child would end
        // at another height and turned by 90 degrees. The expected Y stays 2.5 although the player
        // rises to 3.
        player!.Transform.Position = new Vector3(-4, 3, 7);
        player.Transform.Rotation = MathX.FromEuler(new Vector3(0, 90, 0));
        host.Frame();

        Assert.Equal(new Vector3(-4, 2.5f, 7), display.Transform.Position);
        Assert.Equal(rotation, display.Transform.Rotation);
    }

    [Fact]
    public void A_display_without_a_parent_stays_where_it_was_placed()
    {
        var host = new HeadlessHost();
        HealthCanvas? display = null;
        host.Load(_ => display = GameObject.Create("health", new Vector3(3, 1, 3)).AddComponent<HealthCanvas>());

        host.Frames(2);

        Assert.Equal(new Vector3(3, 1, 3), display!.Transform.Position);
    }
}
