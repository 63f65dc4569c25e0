namespace Holdout.Engine;

/// <summary>
/// Shared data created once per process by Content; it outlives scene loads. The engine never resets it:
/// the game's own quit work does.
/// </summary>
public abstract class DataAsset
{
    public string Name { get; set; } = "";
    public override string ToString() => string.IsNullOrEmpty(Name) ? GetType().Name : Name;
}
