using System.Runtime.InteropServices;

namespace Holdout.Desktop;

/// <summary>
/// Checks, before Raylib opens its window, that the X display opens and gives an OpenGL 3.3 core context.
/// Raylib carries on after a failed window and crashes inside its GL set-up, so we have to ask first.
/// </summary>
public static unsafe class GlxProbe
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

    /// <summary>Null when a 3.3 context can be made, else one line for the user saying why not.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        // The bundled window library speaks X11 only; a Wayland session needs XWayland's DISPLAY.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "No X11 display found; set DISPLAY (XWayland) or run under xvfb-run.";

        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11)) return "Cannot open a window: libX11 is not installed.";
        if (!NativeLibrary.TryLoad("libGL.so.1", out IntPtr gl)) return "No OpenGL: libGL is not installed (install Mesa, e.g. libgl1-mesa-dri libglx-mesa0).";

        var openDisplay = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        IntPtr display = openDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) return $"Cannot open display {Environment.GetEnvironmentVariable("DISPLAY")}; set DISPLAY or run under xvfb-run.";

        var setErrorHandler = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
        // X's default error handler ends the process; a refused context is only an answer here.
        IntPtr previous = setErrorHandler((IntPtr)(delegate* unmanaged<IntPtr, IntPtr, int>)&IgnoreXError);
        try
        {
            return CanCreateCoreContext(x11, gl, display) ? null : "No OpenGL 3.3: the graphics driver offers no OpenGL 3.3 core context.";
        }
        finally
        {
            setErrorHandler(previous);
            ((delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(display);
        }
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
