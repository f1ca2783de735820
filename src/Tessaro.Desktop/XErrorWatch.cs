using System.Runtime.InteropServices;

namespace Tessaro.Desktop;

/// <summary>
/// The X11 client library ends the process on the first protocol error that nobody handles, and a window destroyed
/// from outside turns every later draw into one: the game would die with its queued saves unwritten. The watch takes
/// such errors instead and asks for the same orderly close as the window's close button.
/// </summary>
public static class XErrorWatch
{
    private const string X11Library = "libX11.so.6";

    // The error codes of the event's record; the others are named by number in the trace.
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static volatile bool failed;
    private static volatile bool told;

    // Kept here for the process's life: the library calls it through a pointer the collector cannot see.
    private static ErrorHandler? handler;

    /// <summary>True once an X error has come: the window can no longer be trusted, so the game closes.</summary>
    public static bool Failed => failed;

    /// <summary>
    /// Puts the handler in place once the window is open. The window library swaps in its own handler around some of
    /// its calls and gives this one back afterwards.
    /// </summary>
    public static void Install()
    {
        if (handler is not null || !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return;
        if (!NativeLibrary.TryLoad(X11Library, out var library))
            return;
        if (!NativeLibrary.TryGetExport(library, "XSetErrorHandler", out var setHandler))
            return;
        handler = OnError;
        var set = Marshal.GetDelegateForFunctionPointer<SetErrorHandler>(setHandler);
        set(Marshal.GetFunctionPointerForDelegate(handler));
    }

    private static int OnError(IntPtr display, IntPtr errorEvent)
    {
        failed = true;
        if (told)
            return 0;
        told = true;
        var error = Marshal.PtrToStructure<ErrorEvent>(errorEvent);
        Console.Error.WriteLine($"window: {Describe(error.ErrorCode)} (request {error.RequestCode}.{error.MinorCode})");
        return 0;
    }

    private static string Describe(byte code) =>
        code switch
        {
            BadWindow or BadDrawable => "the window was destroyed from outside; closing in order",
            _ => $"X error {code}; closing in order",
        };

    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(IntPtr display, IntPtr errorEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr SetErrorHandler(IntPtr handler);
}
