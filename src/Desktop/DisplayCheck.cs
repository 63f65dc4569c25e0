namespace Holdout.Desktop;

/// <summary>Without X11 or Wayland the window library would fail in ways that are hard to read.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "No display found; set DISPLAY or run under xvfb-run.";

    public static bool HasDisplay(Func<string, string?> environment) =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(environment("DISPLAY"))
        || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
