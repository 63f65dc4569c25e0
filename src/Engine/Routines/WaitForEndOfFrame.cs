namespace Holdout.Engine;

/// <summary>Resumes at the end of the current frame, after the after-frame calls.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
