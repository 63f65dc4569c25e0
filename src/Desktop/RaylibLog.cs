using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Holdout.Desktop;

/// <summary>
/// Raylib's log lines on standard error. While the window opens, its lines are held back: when the window
/// cannot open, Raylib logs it and then carries on into a crash in its GL set-up, so this says the game's one
/// line instead and exits with <see cref="ExitCodes.NoDisplay"/> before that can happen.
/// </summary>
internal static unsafe partial class RaylibLog
{
    private const int LineBytes = 1024;
    private const string GlfwErrorDescription = "Description: ";

    // Raylib's callback takes no user data; it is only ever called on the main thread.
    private static bool openingWindow;
    private static string? windowError;
    private static readonly List<string> HeldLines = [];

    public static void Install() => Raylib.SetTraceLogCallback(&Write);

    /// <summary>Opens the window, or ends the process with the game's one line if it cannot be opened.</summary>
    public static void OpenWindow(int width, int height, string title)
    {
        openingWindow = true;
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            openingWindow = false;
        }
        foreach (string line in HeldLines) Console.Error.WriteLine(line);
        HeldLines.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        byte* text = stackalloc byte[LineBytes];
        int length = Math.Clamp(FormatLine(text, LineBytes, format, args), 0, LineBytes - 1);
        string message = Encoding.UTF8.GetString(text, length);

        if (!openingWindow)
        {
            Console.Error.WriteLine($"{LevelName(level)}: {message}");
            return;
        }
        if (message.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal))
        {
            Console.Error.WriteLine(windowError is null ? DesktopApp.NoWindowMessage : $"{DesktopApp.NoWindowMessage} ({windowError})");
            ImmediateExit.Now(ExitCodes.NoDisplay);
        }
        int description = message.IndexOf(GlfwErrorDescription, StringComparison.Ordinal);
        if (message.StartsWith("GLFW: Error:", StringComparison.Ordinal) && description >= 0)
            windowError = message[(description + GlfwErrorDescription.Length)..];
        HeldLines.Add($"{LevelName(level)}: {message}");
    }

    private static string LevelName(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Warning => "WARNING",
        TraceLogLevel.Error => "ERROR",
        TraceLogLevel.Fatal => "FATAL",
        TraceLogLevel.Info => "INFO",
        _ => "DEBUG",
    };

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int FormatLine(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
