using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// The game's one seedable source of random numbers. The same seed always gives the same sequence,
/// on every platform and runtime version (its generator is our own, not System.Random).
/// </summary>
/// <remarks>
/// Integer ranges exclude the top; float ranges include both bounds. Nothing here allocates.
/// The generator is xoshiro128** seeded through SplitMix64.
/// </remarks>
public sealed class RandomService
{
    // 2^24 - 1: a float holds every integer up to 2^24 exactly, so 24 random bits map onto [0, 1] evenly.
    private const float TwentyFourBitMax = 16777215f;

    private uint _s0, _s1, _s2, _s3;

    public RandomService(int seed) => Reseed(seed);

    /// <summary>Restarts the sequence as if this source had just been created with <paramref name="seed"/>.</summary>
    public void Reseed(int seed)
    {
        var state = unchecked((ulong)seed);
        var a = SplitMix64(ref state);
        var b = SplitMix64(ref state);
        _s0 = (uint)a;
        _s1 = (uint)(a >> 32);
        _s2 = (uint)b;
        _s3 = (uint)(b >> 32);
        // An all-zero state would repeat zero forever; SplitMix64 practically never yields it, but be sure.
        if ((_s0 | _s1 | _s2 | _s3) == 0)
            _s0 = 1;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() >> 8) / TwentyFourBitMax;

    /// <summary>A float between <paramref name="min"/> and <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        var value = min + (max - min) * Value;
        // Rounding in the line above could land a hair outside the bounds.
        return min <= max ? Math.Clamp(value, min, max) : Math.Clamp(value, max, min);
    }

    /// <summary>An int in [<paramref name="min"/>, <paramref name="maxExclusive"/>); <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
            return min;
        var span = (uint)((long)maxExclusive - min);
        return (int)(min + (long)NextBelow(span));
    }

    /// <summary>A point uniformly distributed inside the unit sphere (surface included).</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (point.LengthSquared() <= 1f)
                    return point;
            }
        }
    }

    /// <summary>A point uniformly distributed inside the unit circle (edge included).</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var point = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (point.LengthSquared() <= 1f)
                    return point;
            }
        }
    }

    /// <summary>A uniformly distributed direction of length 1.</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                // Points near the centre have too coarse a direction to normalise well.
                var point = InsideUnitSphere;
                var lengthSquared = point.LengthSquared();
                if (lengthSquared > 1e-4f)
                    return point / MathF.Sqrt(lengthSquared);
            }
        }
    }

    private uint NextBelow(uint span)
    {
        // Multiply-and-shift maps 32 random bits onto [0, span); rejecting the few low products that would
        // make some results more likely keeps it exactly uniform.
        var product = (ulong)NextUInt() * span;
        var low = (uint)product;
        if (low < span)
        {
            var threshold = unchecked(0u - span) % span;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * span;
                low = (uint)product;
            }
        }
        return (uint)(product >> 32);
    }

    private uint NextUInt()
    {
        var result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        var shifted = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= shifted;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    private static ulong SplitMix64(ref ulong state)
    {
        var z = unchecked(state += 0x9E3779B97F4A7C15UL);
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        return z ^ (z >> 31);
    }
}
