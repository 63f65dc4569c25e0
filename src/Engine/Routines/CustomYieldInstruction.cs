namespace Holdout.Engine;

/// <summary>A wait that the routine runner asks each frame whether to keep waiting.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
