namespace Holdout.Game;

/// <summary>Where an asset-creation menu lists a data asset class, and the file name a new asset gets.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetMenuEntryAttribute(string menuPath, string defaultFileName) : Attribute
{
    public string MenuPath { get; } = menuPath;
    public string DefaultFileName { get; } = defaultFileName;
}
