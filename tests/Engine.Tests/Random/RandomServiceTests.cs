/*
 * Checks RandomService for repeatable sequences, range limits and even spread. Each test builds
 * its own service from a fixed seed, so the statistical checks give the same outcome on each run
 * instead of failing now and then. Draw turns a stretch of mixed calls into an array that can be
 * compared, and Octant sorts directions into eight groups to show that points reach all sides.
 */
using System.Numerics;

namespace Holdout.Engine.Tests;

public class RandomServiceTests
{
    [Fact]
    public void SameSeedGivesTheSameSequence_AndReseedRestartsIt()
    {
        var first = new RandomService(1234);
        var second = new RandomService(1234);
        // A neighbouring seed must already give a different sequence.
        var other = new RandomService(1235);

        float[] a = Draw(first);
        Assert.Equal(a, Draw(second));
        Assert.NotEqual(a, Draw(other));

        // The service has moved on by twelve values here, so only a full reset of its state can
        // bring the first sequence back.
        first.Reseed(1234);
        Assert.Equal(a, Draw(first));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(-5, 5)]
    [InlineData(3, 4)]
    [InlineData(1, 101)]
    public void IntRange_CoversEveryValueAndNeverTheTop(int min, int maxExclusive)
    {
        // The widest row has 100 possible values, so 20,000 draws give each about 200 chances and
        // a missing one means it cannot be reached.
        var random = new RandomService(7);
        var seen = new HashSet<int>();

        for (int i = 0; i < 20_000; i++)
        {
            int value = random.Range(min, maxExclusive);
            Assert.InRange(value, min, maxExclusive - 1);
            seen.Add(value);
        }

        Assert.Equal(maxExclusive - min, seen.Count);
    }

    /// <summary>
    /// An empty range (4, 4) and a reversed one (4, 2) both give min instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 2)]
    public void IntRange_WithNothingInsideReturnsMin(int min, int maxExclusive)
    {
        Assert.Equal(min, new RandomService(1).Range(min, maxExclusive));
    }

    [Fact]
    public void IntRange_HandlesTheWidestSpan()
    {
        var random = new RandomService(3);
        bool sawNegative = false, sawPositive = false;

        for (int i = 0; i < 1000; i++)
        {
            // This span is 2^32 - 1, which does not fit in an int: a plain max - min would
            // overflow to -1. Seeing both signs shows that the draws are not stuck in one half.
            int value = random.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, value);
            sawNegative |= value < 0;
            sawPositive |= value > 0;
        }

        Assert.True(sawNegative && sawPositive);
    }

    [Theory]
    [InlineData(0.8f, 1.2f)]
    [InlineData(-3f, 3f)]
    [InlineData(5f, -5f)]
    [InlineData(2f, 2f)]
    public void FloatRange_StaysWithinBothBoundsAndSpreadsEvenly(float min, float max)
    {
        var random = new RandomService(99);
        // The bounds may come in reversed, as in the row (5, -5), so they are sorted before
        // checking.
        float low = Math.Min(min, max), high = Math.Max(min, max);
        double sum = 0;
        const int Draws = 20_000;

        for (int i = 0; i < Draws; i++)
        {
            float value = random.Range(min, max);
            Assert.InRange(value, low, high);
            sum += value;
        }

        // The mean of 20,000 even draws strays by about 0.002 of the width, so 0.02 leaves ample
        // room. The small constant keeps a tolerance above zero for the row (2, 2), whose width is
        // zero.
        Assert.Equal((low + high) / 2.0, sum / Draws, (high - low) * 0.02 + 1e-6);
    }

    [Fact]
    public void Value_StaysInUnitIntervalAndFillsIt()
    {
        var random = new RandomService(5);
        var buckets = new int[10];

        for (int i = 0; i < 10_000; i++)
        {
            float value = random.Value;
            Assert.InRange(value, 0f, 1f);
            // A value of exactly 1 is allowed and would give index 10, so it is put in the last
            // bucket.
            buckets[Math.Min(9, (int)(value * 10))]++;
        }

        // Each bucket expects 1000 draws with a spread of about 30, so 150 either way is five
        // times that.
        Assert.All(buckets, count => Assert.InRange(count, 850, 1150));
    }

    [Fact]
    public void SpherePoints_LieInsideOrOnTheSphereAndReachEveryOctant()
    {
        var random = new RandomService(11);
        var insideOctants = new HashSet<int>();
        var onOctants = new HashSet<int>();
        float longestInside = 0f;

        for (int i = 0; i < 2000; i++)
        {
            Vector3 inside = random.InsideUnitSphere;
            Assert.True(inside.Length() <= 1f + 1e-6f);
            longestInside = MathF.Max(longestInside, inside.Length());
            insideOctants.Add(Octant(inside));

            Vector3 on = random.OnUnitSphere;
            Assert.Equal(1f, on.Length(), 1e-5f);
            onOctants.Add(Octant(on));
        }

        // About 14% of a ball's volume lies beyond radius 0.95, so 2000 even draws must come this
        // close to the surface.
        Assert.True(longestInside > 0.95f);
        Assert.Equal(8, insideOctants.Count);
        Assert.Equal(8, onOctants.Count);
    }

    [Fact]
    public void CirclePoints_LieInsideTheCircleAndReachEveryQuadrant()
    {
        var random = new RandomService(13);
        var quadrants = new HashSet<int>();

        for (int i = 0; i < 1000; i++)
        {
            Vector2 point = random.InsideUnitCircle;
            Assert.True(point.Length() <= 1f + 1e-6f);
            quadrants.Add((point.X < 0 ? 1 : 0) | (point.Y < 0 ? 2 : 0));
        }

        Assert.Equal(4, quadrants.Count);
    }

    /// <summary>
    /// Mixes three kinds of draw, so equal arrays mean that the kinds also advance the generator in
    /// step with each other.
    /// </summary>
    private static float[] Draw(RandomService random)
    {
        var values = new float[12];
        for (int i = 0; i < values.Length; i += 3)
        {
            values[i] = random.Value;
            values[i + 1] = random.Range(0, 1000);
            values[i + 2] = random.InsideUnitSphere.X;
        }
        return values;
    }

    /// <summary>
    /// Gives each combination of signs its own number from 0 to 7, one bit per axis; zero counts as
    /// positive.
    /// </summary>
    private static int Octant(Vector3 v) => (v.X < 0 ? 1 : 0) | (v.Y < 0 ? 2 : 0) | (v.Z < 0 ? 4 : 0);
}
