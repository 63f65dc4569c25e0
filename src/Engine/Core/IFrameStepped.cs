namespace Holdout.Engine;

/// <summary>A component a <see cref="ComponentSystem{T}"/> moves on once a frame.</summary>
internal interface IFrameStepped
{
    void FrameStep(float scaledDelta, float realDelta, ErrorReporter errors);
}
