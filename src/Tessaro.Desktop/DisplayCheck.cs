using System.Runtime.InteropServices;

namespace Tessaro.Desktop;

/// <summary>
/// Opening a window without a reachable display crashes inside the window library, so the program asks first. The
/// library speaks X11; on Wayland it goes through XWayland, which sets DISPLAY.
/// </summary>
public static class DisplayCheck
{
    public const string Message =
        "Tessaro Garage needs a graphical display, and none was found (neither DISPLAY nor WAYLAND_DISPLAY is set).";

    private const string X11Library = "libX11.so.6";

    public static bool HasDisplay() => Problem() is null;

    /// <summary>One sentence that says why no window can open here, or null when one can.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return IsSet("WAYLAND_DISPLAY")
                ? "Tessaro Garage draws through X11 and found only a Wayland display; start it with XWayland enabled."
                : Message;
        }
        return CanReach(display)
            ? null
            : $"Tessaro Garage cannot reach the display \"{display}\"; check that it is running and may be used.";
    }

    private static bool IsSet(string name) => !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(name));

    private static bool CanReach(string display)
    {
        // Without the X11 client library the window library cannot open a window either.
        if (!NativeLibrary.TryLoad(X11Library, out var library))
            return false;
        try
        {
            var open = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(
                NativeLibrary.GetExport(library, "XOpenDisplay")
            );
            var close = Marshal.GetDelegateForFunctionPointer<CloseDisplay>(
                NativeLibrary.GetExport(library, "XCloseDisplay")
            );
            var connection = open(display);
            if (connection == IntPtr.Zero)
                return false;
            close(connection);
            return true;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr OpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CloseDisplay(IntPtr display);
}
