using System.Runtime.InteropServices;
using System.Text;

namespace Holdout.Desktop;

/// <summary>
/// When the X connection breaks (the display server went away) or the display refuses to draw the window any
/// more (another program destroyed it), Xlib ends the process itself, with no quit pass, so nothing is saved.
/// While installed, this runs the quit pass first, says one line and exits with <see cref="ExitCodes.DisplayLost"/>.
/// </summary>
internal static unsafe class DisplayLossWatch
{
    public const string LostMessage = "Lost the connection to the display; the game quit as if its window had been closed.";
    public const string RefusedMessage = "The display refused to draw the window ({0}); the game quit as if its window had been closed.";
    public const string QuitFailedMessage = "The game lost its display and stopped, but its quit pass failed:";

    // Offset of error_code in Xlib's XErrorEvent (int type, Display*, XID, unsigned long serial, then the codes).
    private const int ErrorCodeOffset = 32;
    private const int ErrorTextBytes = 160;

    // Xlib's handlers take no user data, so the quit pass they run has to wait here.
    private static Action? quitPass;
    private static IntPtr previousConnectionHandler;
    private static IntPtr previousErrorHandler;
    private static IntPtr x11;

    /// <summary>Watches until <see cref="Remove"/>; <paramref name="quit"/> runs at most once, on the main thread.</summary>
    public static void Install(Action? quit)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out x11)) return;
        quitPass = quit;
        previousConnectionHandler = SetConnectionHandler((IntPtr)(delegate* unmanaged<IntPtr, int>)&OnConnectionLost);
        // Code that expects an X error (the window library's own checks) puts its handler in front of this one.
        previousErrorHandler = SetErrorHandler((IntPtr)(delegate* unmanaged<IntPtr, IntPtr, int>)&OnRequestRefused);
    }

    public static void Remove()
    {
        if (x11 == IntPtr.Zero) return;
        SetConnectionHandler(previousConnectionHandler);
        SetErrorHandler(previousErrorHandler);
        quitPass = null;
        x11 = IntPtr.Zero;
    }

    private static IntPtr SetConnectionHandler(IntPtr handler) =>
        ((delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XSetIOErrorHandler"))(handler);

    private static IntPtr SetErrorHandler(IntPtr handler) =>
        ((delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XSetErrorHandler"))(handler);

    // Xlib calls these from the X call that met the problem, on the thread that made it: the main one.
    // Neither may return: Xlib would exit on its own after a lost connection, and a refused draw repeats every frame.
    [UnmanagedCallersOnly]
    private static int OnConnectionLost(IntPtr display)
    {
        Stop(LostMessage);
        return 0;
    }

    [UnmanagedCallersOnly]
    private static int OnRequestRefused(IntPtr display, IntPtr errorEvent)
    {
        byte* text = stackalloc byte[ErrorTextBytes];
        int code = *((byte*)errorEvent + ErrorCodeOffset);
        var getText = (delegate* unmanaged<IntPtr, int, byte*, int, int>)NativeLibrary.GetExport(x11, "XGetErrorText");
        getText(display, code, text, ErrorTextBytes);
        string name = Encoding.UTF8.GetString(MemoryMarshal.CreateReadOnlySpanFromNullTerminated(text));
        Stop(string.Format(RefusedMessage, name.Length > 0 ? name : $"X error {code}"));
        return 0;
    }

    private static void Stop(string line)
    {
        Action? quit = quitPass;
        quitPass = null;
        try
        {
            quit?.Invoke();
            Console.Error.WriteLine(line);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"{QuitFailedMessage} {e.Message}");
        }
        ImmediateExit.Now(ExitCodes.DisplayLost);
    }
}
