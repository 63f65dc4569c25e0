/*
 * Checks that the ground test needs both contact and a walkable layer. The floor's top is at y 0
 * and the sphere's radius is 0.3: centred at 0.1 it reaches down to -0.2 and touches, at 0.6 it
 * ends at 0.3 and misses. The third row touches too, but layer 3 isn't in the mask, which holds
 * layer 0.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Player;

public class GroundCheckerTests
{
    [Theory]
    [InlineData(0.1f, 0, true)]
    [InlineData(0.6f, 0, false)]
    [InlineData(0.1f, 3, false)]
    public void Grounded_when_the_test_sphere_touches_a_walkable_collider(float height, int floorLayer, bool expected)
    {
        var host = new HeadlessHost(step: 0.02f);
        GroundChecker checker = null!;
        host.Load(_ =>
        {
            var floor = new GameObject("floor") { Layer = floorLayer };
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent(new BoxCollider { Size = new Vector3(10f, 1f, 10f) });
            var feet = new GameObject("feet");
            feet.Transform.Position = new Vector3(0f, height, 0f);
            checker = new GameObject("player").AddComponent(new GroundChecker { groundChecker = feet.Transform, whatIsWalkable = 1 << 0, checkRadius = 0.3f });
        });

        host.Frames(2);

        Assert.Equal(expected, checker.IsGrounded);
    }
}
