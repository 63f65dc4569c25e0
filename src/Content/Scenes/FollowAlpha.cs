using Holdout.Engine;

namespace Holdout.Content.Scenes;

/// <summary>Keeps a graphic as opaque as another one, so words printed on a picture fade in with it.</summary>
public sealed class FollowAlpha : Behaviour
{
    public Graphic Source { get; init; } = null!;
    public Graphic Target { get; init; } = null!;

    protected override void LateUpdate() => Target.Alpha = Source.Alpha;
}
