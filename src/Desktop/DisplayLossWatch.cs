using System.Runtime.InteropServices;

namespace Holdout.Desktop;

/// <summary>
/// When the X connection breaks (the display server went away), Xlib ends the process itself, with no quit
/// pass, so nothing is saved. While installed, this runs the quit pass first, says one line and exits with
/// <see cref="ExitCodes.DisplayLost"/>.
/// </summary>
internal static unsafe class DisplayLossWatch
{
    public const string LostMessage = "Lost the connection to the display; the game quit as if its window had been closed.";
    public const string QuitFailedMessage = "Lost the connection to the display; the game stopped, but its quit pass failed:";

    // Xlib's handler takes no user data, so the quit pass it runs has to wait here.
    private static Action? quitPass;
    private static IntPtr previousHandler;
    private static IntPtr x11;

    /// <summary>Watches until <see cref="Remove"/>; <paramref name="quit"/> runs at most once, on the main thread.</summary>
    public static void Install(Action? quit)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out x11)) return;
        quitPass = quit;
        previousHandler = SetHandler((IntPtr)(delegate* unmanaged<IntPtr, int>)&OnConnectionLost);
    }

    public static void Remove()
    {
        if (x11 == IntPtr.Zero) return;
        SetHandler(previousHandler);
        quitPass = null;
        x11 = IntPtr.Zero;
    }

    private static IntPtr SetHandler(IntPtr handler) =>
        ((delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XSetIOErrorHandler"))(handler);

    // Xlib calls this from the X call that found the connection gone, on the thread that made it: the main one.
    // It must not return, or Xlib exits on its own.
    [UnmanagedCallersOnly]
    private static int OnConnectionLost(IntPtr display)
    {
        Action? quit = quitPass;
        quitPass = null;
        try
        {
            quit?.Invoke();
            Console.Error.WriteLine(LostMessage);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"{QuitFailedMessage} {e.Message}");
        }
        ImmediateExit.Now(ExitCodes.DisplayLost);
        return 0;
    }
}
