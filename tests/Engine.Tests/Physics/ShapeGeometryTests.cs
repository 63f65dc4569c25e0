/*
 * Checks ShapeGeometry in two ways: against a brute-force answer on random shapes, and against
 * hand-placed pairs whose answer is known. In the first, a capsule of radius zero plays the
 * segment, and its distance to a random box is compared with the smallest of many point distances.
 * In the second, named pairs are built with small gaps or overlaps. Both also require the yes/no
 * overlap test to agree with the sign of the distance, where zero or less counts as overlapping.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

public class ShapeGeometryTests
{
    /// <summary>Signed distance from a segment to a box by dense sampling, the slow way.</summary>
    private static float Sampled(Vector3 a, Vector3 b, in PhysicsShape box)
    {
        var best = float.PositiveInfinity;
        for (var i = 0; i <= 4000; i++)
        {
            // Dividing by 4000 with i running up to 4000 samples both ends of the segment as well
            // as its inside.
            var p = Vector3.Lerp(a, b, i / 4000f);
            var d = ShapeGeometry.Distance(PhysicsShape.Sphere(p, 0f), box, out _);
            best = MathF.Min(best, d);
        }
        return best;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Segment_to_box_distance_matches_dense_sampling(int seed)
    {
        var random = new System.Random(seed);
        // Maps a draw from [0, 1) onto [-range, range).
        float Next(float range) => (random.NextSingle() * 2f - 1f) * range;
        for (var i = 0; i < 200; i++)
        {
            var rotation = Quaternion.Normalize(new Quaternion(Next(1), Next(1), Next(1), Next(1)));
            var box = PhysicsShape.Box(new Vector3(Next(2), Next(2), Next(2)), new Vector3(0.2f + random.NextSingle(), 0.2f + random.NextSingle(), 0.2f + random.NextSingle()), rotation);
            var a = new Vector3(Next(4), Next(4), Next(4));
            var b = a + new Vector3(Next(3), Next(3), Next(3));
            var capsule = PhysicsShape.Capsule(a, b, 0f);

            var exact = ShapeGeometry.Distance(capsule, box, out var normal);

            // The segment is at most 3√3, about 5.2, long, so samples lie 0.0013 apart and the
            // nearest one is at most 0.00065 from the closest point, inside the tolerance.
            Assert.InRange(exact - Sampled(a, b, box), -2e-3f, 2e-3f);
            Assert.InRange(normal.Length(), 0.999f, 1.001f);
            Assert.Equal(exact <= 0f, ShapeGeometry.Overlaps(capsule, box));
        }
    }

    public static TheoryData<string, bool> Pairs => new()
    {
        { "spheres apart", false },
        { "spheres touching", true },
        { "capsule across box edge", true },
        { "capsule past box corner", false },
        { "turned boxes apart", false },
        { "turned boxes crossing", true },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Overlap_test_agrees_with_signed_distance(string pair, bool overlapping)
    {
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        // Boxes take half extents. Turned by 45 degrees, a box of ones reaches 1.414 along x and
        // meets an unturned one closer than 2.414, so 2.5 is apart and 2.3 crosses. The capsule
        // past the corner runs 0.2√2, about 0.283, from the box edge, just over its radius of
        // 0.25.
        var (s, t) = pair switch
        {
            "spheres apart" => (PhysicsShape.Sphere(Vector3.Zero, 1f), PhysicsShape.Sphere(new Vector3(2.01f, 0, 0), 1f)),
            "spheres touching" => (PhysicsShape.Sphere(Vector3.Zero, 1f), PhysicsShape.Sphere(new Vector3(1.99f, 0, 0), 1f)),
            "capsule across box edge" => (PhysicsShape.Capsule(new Vector3(-3, 1.1f, 0), new Vector3(3, 1.1f, 0), 0.2f), PhysicsShape.Box(Vector3.Zero, Vector3.One, Quaternion.Identity)),
            "capsule past box corner" => (PhysicsShape.Capsule(new Vector3(1.2f, -3, 1.2f), new Vector3(1.2f, 3, 1.2f), 0.25f), PhysicsShape.Box(Vector3.Zero, Vector3.One, Quaternion.Identity)),
            "turned boxes apart" => (PhysicsShape.Box(Vector3.Zero, Vector3.One, turned), PhysicsShape.Box(new Vector3(2.5f, 0, 0), Vector3.One, Quaternion.Identity)),
            _ => (PhysicsShape.Box(Vector3.Zero, Vector3.One, turned), PhysicsShape.Box(new Vector3(2.3f, 0, 0), Vector3.One, Quaternion.Identity)),
        };

        Assert.Equal(overlapping, ShapeGeometry.Overlaps(s, t));
        Assert.Equal(overlapping, ShapeGeometry.Distance(s, t, out _) <= 0f);
    }
}
