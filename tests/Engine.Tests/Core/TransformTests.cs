/*
 * Checks world placement, reparenting, sibling order and component lookups on small object trees.
 * Objects are created without naming a world, so each test first makes the shared host's world
 * current; otherwise they could land in a world that another test left current. Objects from
 * earlier tests stay in that shared world, so assertions look only at a test's own tree.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Core;

public class TransformTests
{
    private static readonly HeadlessHost Host = new();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_placement_follows_the_parent_chain()
    {
        Host.World.MakeCurrent();
        var parent = GameObject.Create("p", new Vector3(10, 0, 0));
        parent.Transform.Rotation = MathX.FromEuler(new Vector3(0, 90, 0));
        var child = new GameObject("c", null, parent.Transform);
        // One unit forward in the parent's space. After the parent's turn this is (-1, 0, 0), so
        // the world x is 10 - 1 = 9.
        child.Transform.LocalPosition = new Vector3(0, 0, -1);

        // yaw 90 turns forward (-z) to -x
        Near(new Vector3(9, 0, 0), child.Transform.Position);
        Near(new Vector3(-1, 0, 0), child.Transform.Forward);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_world_placement_only_when_asked(bool worldPositionStays)
    {
        Host.World.MakeCurrent();
        var parent = GameObject.Create("p", new Vector3(5, 0, 0));
        var item = GameObject.Create("i", new Vector3(1, 2, 3));

        // Keeping the world placement leaves the item at (1, 2, 3). Otherwise those numbers become
        // its local position under the new parent, and x is 5 + 1 = 6.
        item.Transform.SetParent(parent.Transform, worldPositionStays);

        Near(worldPositionStays ? new Vector3(1, 2, 3) : new Vector3(6, 2, 3), item.Transform.Position);
        Assert.Same(parent.Transform, item.Transform.Parent);
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        Host.World.MakeCurrent();
        var parent = new GameObject("p");
        var a = new GameObject("a", null, parent.Transform);
        var b = new GameObject("b", null, parent.Transform);
        var c = new GameObject("c", null, parent.Transform);

        // From a, b, c the first move gives c, a, b and the second c, b, a, so b ends at index 1
        // without being moved.
        c.Transform.SetAsFirstSibling();
        a.Transform.SetAsLastSibling();

        Assert.Equal(new[] { "c", "b", "a" }, parent.Transform.Children.Select(t => t.GameObject.Name));
        Assert.Equal(1, b.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Lookups_respect_active_state_and_depth_first_order()
    {
        Host.World.MakeCurrent();
        var root = new GameObject("root");
        var off = new GameObject("off", null, root.Transform);
        off.SetActive(false);
        off.AddComponent(new Marker { Id = 1 });
        var on = new GameObject("on", null, root.Transform);
        var deep = new GameObject("deep", null, on.Transform);
        deep.AddComponent(new Marker { Id = 2 });
        // Added after the marker on the child "deep", so the expected 3, 2 proves tree order,
        // parent before child, and not the order of creation. "off" is the first child, so its
        // marker leads as soon as inactive objects count.
        on.AddComponent(new Marker { Id = 3 });

        Assert.Equal(3, root.GetComponentInChildren<Marker>()!.Id);
        Assert.Equal(1, root.GetComponentInChildren<Marker>(includeInactive: true)!.Id);
        Assert.Equal(new[] { 3, 2 }, root.GetComponentsInChildren<Marker>().Select(m => m.Id));
        Assert.Equal(new[] { 1, 3, 2 }, root.GetComponentsInChildren<Marker>(includeInactive: true).Select(m => m.Id));
    }

    private sealed class Marker : Behaviour
    {
        public int Id { get; init; }
    }
}
