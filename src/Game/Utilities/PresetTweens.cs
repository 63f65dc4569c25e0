using System.Runtime.CompilerServices;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The open or close animation each UI element has running, for one world.</summary>
public sealed class PresetTweens
{
    private readonly ConditionalWeakTable<GameObject, StrongBox<Tween>> _running = new();

    /// <summary>Stops the element's running preset without its end step.</summary>
    public void Stop(GameObject element)
    {
        if (_running.TryGetValue(element, out var running)) running.Value.Kill(complete: false);
    }

    public void Remember(GameObject element, Tween tween) => _running.GetOrCreateValue(element).Value = tween;
}
