using System.Runtime.CompilerServices;

namespace Holdout.Engine;

/// <summary>The enabled off-screen indicators of one world, in the order they were enabled, for the backend to draw.</summary>
public sealed class OffScreenIndicators
{
    private static readonly ConditionalWeakTable<World, OffScreenIndicators> PerWorld = new();

    private readonly List<OffScreenIndicator> _indicators = new();

    private OffScreenIndicators() { }

    public static OffScreenIndicators For(World world) => PerWorld.GetValue(world, static _ => new OffScreenIndicators());

    public int Count => _indicators.Count;
    public OffScreenIndicator this[int index] => _indicators[index];

    internal void Add(OffScreenIndicator indicator)
    {
        if (!_indicators.Contains(indicator)) _indicators.Add(indicator);
    }

    internal void Remove(OffScreenIndicator indicator) => _indicators.Remove(indicator);
}
