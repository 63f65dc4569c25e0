namespace Holdout.Engine;

/// <summary>A load, show or inspector failure. Its text form is its message.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}
