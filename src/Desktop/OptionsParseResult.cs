namespace Holdout.Desktop;

/// <summary>Either options, an error message for the user, or a request for help.</summary>
public sealed record OptionsParseResult(DesktopOptions? Options, string? Error, bool HelpRequested)
{
    public static OptionsParseResult Success(DesktopOptions options) => new(options, null, false);
    public static OptionsParseResult Failure(string error) => new(null, error, false);
    public static OptionsParseResult Help() => new(null, null, true);
}
