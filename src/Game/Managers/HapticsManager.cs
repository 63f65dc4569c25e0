using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Device vibrations.</summary>
public sealed class HapticsManager : Singleton<HapticsManager>
{
    public void Vibrate(long durationInMilSec) => World.Current.Haptics.Vibrate(durationInMilSec);
}
