namespace Holdout.Engine;

/// <summary>Where a finished tween goes back to, whatever its value type.</summary>
internal interface ITweenPool
{
    void Return(TweenCore tween);
}
