namespace Holdout.Engine;

/// <summary>A plain ad request: no keywords, no extras. Nothing about the user goes into it.</summary>
public sealed class AdRequest
{
}
