namespace Holdout.Engine;

/// <summary>The screen orientation an app-open ad is asked for.</summary>
public enum AdOrientation
{
    Portrait,
    Landscape,
}
