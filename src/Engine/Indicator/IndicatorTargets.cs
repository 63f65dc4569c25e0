/*
 * Holds a separate list for each World, made on the first For call, so targets of different worlds
 * never mix.
 */
using System.Runtime.CompilerServices;

namespace Holdout.Engine;

/// <summary>The enabled indicator targets of one world, in the order they were enabled.</summary>
internal sealed class IndicatorTargets
{
    /// <summary>
    /// Keys are held weakly, so an entry here does not keep its world alive.
    /// </summary>
    private static readonly ConditionalWeakTable<World, IndicatorTargets> PerWorld = new();

    private readonly List<Target> _targets = new();

    public static IndicatorTargets For(World world) => PerWorld.GetValue(world, static _ => new IndicatorTargets());

    public int Count => _targets.Count;
    public Target this[int index] => _targets[index];

    public void Add(Target target)
    {
        // Adding twice leaves one entry, so a single Remove drops the target.
        if (!_targets.Contains(target)) _targets.Add(target);
    }

    public void Remove(Target target) => _targets.Remove(target);
}
