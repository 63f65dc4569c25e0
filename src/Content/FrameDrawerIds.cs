namespace Holdout.Content;

/// <summary>Names of the procedural clips' frame drawers, which the window backend provides.</summary>
public static class FrameDrawerIds
{
    public const string Title = "title";
}
