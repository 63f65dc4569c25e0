/*
 * Checks that CollisionDetector turns contact and mouse callbacks into its overridable operations,
 * by logging them from a derived component. A kinematic mover is placed by hand against a solid
 * wall and a trigger zone, one frame per placement, and then the pointer presses on and off the
 * wall. The steps share one scene and one log, so each depends on where the previous one left the
 * mover or the pointer.
 */
using System.Numerics;

namespace Holdout.Game.Tests.SceneTools;

public class CollisionDetectorTests
{
    [Fact]
    public void Contacts_begun_and_ended_and_the_release_of_a_press_on_the_collider_reach_the_five_operations()
    {
        var log = new List<string>();
        GameObject mover = null!;
        // Built without the pan camera, so the view stays put and the wall's screen point, taken
        // once, holds for both presses.
        var scene = new PanScene(pan: false, step: 0.02f, extra: _ =>
        {
            var wall = GameObject.Create("wall", new Vector3(0, 0, PanScene.ObjectDepth));
            wall.AddComponent(new BoxCollider2D());
            wall.AddComponent(new ContactLog { Log = log });
            var zone = GameObject.Create("zone", new Vector3(0, 3, PanScene.ObjectDepth));
            zone.AddComponent(new CircleCollider2D { IsTrigger = true });
            zone.AddComponent(new ContactLog { Log = log });
            mover = GameObject.Create("mover", new Vector3(-3, 0, PanScene.ObjectDepth));
            // The mover carries no ContactLog, so a contact is logged once, under the wall or zone
            // that received it.
            mover.AddComponent(new Rigidbody2D { IsKinematic = true });
            mover.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f) });
        });

        // Clears the log before the move, so the returned text covers just the one frame that
        // follows.
        string Step(float x, float y)
        {
            log.Clear();
            mover.Transform.Position = new Vector3(x, y, PanScene.ObjectDepth);
            scene.Host.Frame();
            return string.Join(" ", log);
        }

        Assert.Equal("", Step(-3, 0));
        Assert.Equal("wall.EnterCollision(mover)", Step(-0.5f, 0));
        // The mover still touches the wall after this small shift, and a contact that merely goes
        // on logs nothing.
        Assert.Equal("", Step(-0.6f, 0));
        Assert.Equal("wall.ExitCollision(mover)", Step(-3, 0));
        Assert.Equal("zone.EnterTrigger(mover)", Step(0, 3));
        Assert.Equal("zone.ExitTrigger(mover)", Step(-3, 3));

        log.Clear();
        var onWall = scene.ScreenOf(new Vector3(0, 0, PanScene.ObjectDepth));
        scene.Press(onWall);
        // About 3.1 by 2.1 units away, off the wall, yet the release still goes to the object that
        // took the press.
        scene.MoveTo(onWall + new Vector2(300, 200));
        Assert.Empty(log);
        scene.Release();
        Assert.Equal(["wall.MouseUp"], log);
        // A press that began elsewhere and ends on the wall is not the wall's.
        scene.Press(onWall + new Vector2(300, 200));
        scene.MoveTo(onWall);
        scene.Release();
        Assert.Equal(["wall.MouseUp"], log);
    }
}

/// <summary>
/// Starts each entry with the receiver's own name, so wall and zone can share one list.
/// </summary>
file sealed class ContactLog : CollisionDetector
{
    public List<string> Log = null!;

    protected override void EnterCollision(Collision2D collision) => Log.Add($"{Name}.EnterCollision({collision.Collider.Name})");
    protected override void ExitCollision(Collision2D collision) => Log.Add($"{Name}.ExitCollision({collision.Collider.Name})");
    protected override void EnterTrigger(Collider2D other) => Log.Add($"{Name}.EnterTrigger({other.Name})");
    protected override void ExitTrigger(Collider2D other) => Log.Add($"{Name}.ExitTrigger({other.Name})");
    protected override void MouseUp() => Log.Add($"{Name}.MouseUp");
}
