using System.Runtime.InteropServices;
using Holdout.Desktop.Audio;

namespace Holdout.Desktop;

/// <summary>
/// Checks, before Raylib opens its window, that the X display opens and gives an OpenGL 3.3 core context.
/// Raylib carries on after a failed window and crashes inside its GL set-up, so we have to ask first.
/// The probe keeps its connection until it is disposed: an X server with no clients left resets, and for a
/// moment refuses new connections, so closing it before the window connects would race that reset.
/// </summary>
public sealed unsafe class GlxProbe : IDisposable
{
    private const int GlxXRenderable = 0x8012;
    private const int GlxDrawableType = 0x8010;
    private const int GlxWindowBit = 0x1;
    private const int GlxRenderType = 0x8011;
    private const int GlxRgbaBit = 0x1;
    private const int GlxDoubleBuffer = 5;
    private const int GlxContextMajorVersion = 0x2091;
    private const int GlxContextMinorVersion = 0x2092;
    private const int GlxContextProfileMask = 0x9126;
    private const int GlxContextCoreProfileBit = 0x1;

    // A server that is resetting because its last client just left is back within a few milliseconds.
    private const int OpenAttempts = 40;
    private const int OpenRetryMilliseconds = 25;

    private readonly IntPtr x11;
    private IntPtr display;

    private GlxProbe(string? problem, IntPtr x11, IntPtr display)
    {
        Problem = problem;
        this.x11 = x11;
        this.display = display;
    }

    /// <summary>Null when a 3.3 context can be made, else one line for the user saying why not.</summary>
    public string? Problem { get; }

    /// <summary>Runs the check; dispose the result once the window is open (or has failed to open).</summary>
    public static GlxProbe Run()
    {
        if (!OperatingSystem.IsLinux()) return new GlxProbe(null, IntPtr.Zero, IntPtr.Zero);
        // The bundled window library speaks X11 only; a Wayland session needs XWayland's DISPLAY.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return Failed("No X11 display found; set DISPLAY (XWayland) or run under xvfb-run.");

        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11)) return Failed("Cannot open a window: libX11 is not installed.");
        if (!NativeLibrary.TryLoad("libGL.so.1", out IntPtr gl)) return Failed("No OpenGL: libGL is not installed (install Mesa, e.g. libgl1-mesa-dri libglx-mesa0).");

        IntPtr display = OpenDisplay(x11);
        if (display == IntPtr.Zero) return Failed($"Cannot open display {Environment.GetEnvironmentVariable("DISPLAY")}; set DISPLAY or run under xvfb-run.");

        var setErrorHandler = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
        // X's default error handler ends the process; a refused context is only an answer here.
        IntPtr previous = setErrorHandler((IntPtr)(delegate* unmanaged<IntPtr, IntPtr, int>)&IgnoreXError);
        string? problem;
        try
        {
            problem = CanCreateCoreContext(x11, gl, display) ? null : "No OpenGL 3.3: the graphics driver offers no OpenGL 3.3 core context.";
        }
        finally
        {
            setErrorHandler(previous);
        }
        return new GlxProbe(problem, x11, display);
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        ((delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(display);
        display = IntPtr.Zero;
    }

    private static GlxProbe Failed(string problem) => new(problem, IntPtr.Zero, IntPtr.Zero);

    private static IntPtr OpenDisplay(IntPtr x11)
    {
        var openDisplay = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        IntPtr display = openDisplay(IntPtr.Zero);
        if (display != IntPtr.Zero) return display;
        // Xlib prints a refusal's reason each time; once is enough for the user.
        using var quiet = new NativeStderrSilencer();
        for (int attempt = 2; display == IntPtr.Zero && attempt <= OpenAttempts; attempt++)
        {
            Thread.Sleep(OpenRetryMilliseconds);
            display = openDisplay(IntPtr.Zero);
        }
        return display;
    }

    private static bool CanCreateCoreContext(IntPtr x11, IntPtr gl, IntPtr display)
    {
        var defaultScreen = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
        var sync = (delegate* unmanaged<IntPtr, int, int>)NativeLibrary.GetExport(x11, "XSync");
        var free = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XFree");
        var chooseConfig = (delegate* unmanaged<IntPtr, int, int*, int*, IntPtr*>)NativeLibrary.GetExport(gl, "glXChooseFBConfig");
        var getProc = (delegate* unmanaged<byte*, IntPtr>)NativeLibrary.GetExport(gl, "glXGetProcAddressARB");
        var destroyContext = (delegate* unmanaged<IntPtr, IntPtr, void>)NativeLibrary.GetExport(gl, "glXDestroyContext");

        int* configAttributes = stackalloc int[]
        {
            GlxXRenderable, 1, GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0,
        };
        int count = 0;
        IntPtr* configs = chooseConfig(display, defaultScreen(display), configAttributes, &count);
        if (configs == null || count == 0) return false;
        try
        {
            IntPtr createAddress;
            fixed (byte* name = "glXCreateContextAttribsARB\0"u8) createAddress = getProc(name);
            if (createAddress == IntPtr.Zero) return false;
            var createContext = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)createAddress;

            int* contextAttributes = stackalloc int[]
            {
                GlxContextMajorVersion, 3, GlxContextMinorVersion, 3, GlxContextProfileMask, GlxContextCoreProfileBit, 0,
            };
            IntPtr context = createContext(display, configs[0], IntPtr.Zero, 1, contextAttributes);
            sync(display, 0);
            if (context == IntPtr.Zero) return false;
            destroyContext(display, context);
            return true;
        }
        finally
        {
            free((IntPtr)configs);
        }
    }

    [UnmanagedCallersOnly]
    private static int IgnoreXError(IntPtr display, IntPtr errorEvent) => 0;
}
