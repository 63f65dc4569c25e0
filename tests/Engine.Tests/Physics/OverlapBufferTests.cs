/*
 * Checks that OverlapBuffer returns every overlapping collider in registration order, growing as
 * needed, and that Clear makes its old slots unreadable.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

public class OverlapBufferTests
{
    /// <summary>
    /// Three hits leave a capacity of 4 alone, but four hits, an exact fit, already give 8. Seventy
    /// hits give 128, which is 4 doubled five times.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 3, 4)]
    [InlineData(4, 4, 4, 8)]
    [InlineData(70, 4, 70, 128)]
    public void A_query_grows_the_buffer_until_every_collider_fits_in_registration_order(int crowd, int capacity, int expected, int grownTo)
    {
        _ = new HeadlessHost(step: 0.02f);
        var made = new List<Collider>();
        for (var i = 0; i < crowd; i++)
            made.Add(GameObject.Create("zombie " + i, new Vector3(i * 0.01f, 0, 0)).AddComponent(new SphereCollider { Radius = 0.5f }));
        var buffer = new OverlapBuffer(capacity);

        var sphere = buffer.Sphere(Vector3.Zero, 2f);
        var found = Enumerable.Range(0, buffer.Count).Select(i => buffer[i]).ToList();
        // The box query replaces the sphere's results, so Count equals one query's hits and not
        // the sum.
        var box = buffer.Box(Vector3.Zero, new Vector3(2f), Quaternion.Identity);

        Assert.Equal((expected, expected, expected, grownTo), (sphere, box, buffer.Count, buffer.Capacity));
        Assert.Equal(made, found);
        buffer.Clear();
        Assert.Equal(0, buffer.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => buffer[0]);
    }
}
