namespace Holdout.Engine;

/// <summary>Settings the network applies to every request made after it is set.</summary>
public sealed record RequestConfiguration(string? MaxAdContentRating, IReadOnlyList<string> TestDeviceIds)
{
    public static readonly RequestConfiguration Default = new(null, Array.Empty<string>());
}
