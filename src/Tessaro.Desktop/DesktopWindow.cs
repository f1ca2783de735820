using Raylib_cs;
using Tessaro.Engine.Hosting;

namespace Tessaro.Desktop;

/// <summary>The game's window: portrait, fitted to the screen, resizable, sharp on dense displays, titled, with an icon.</summary>
public static class DesktopWindow
{
    public const string Title = "Tessaro Garage";

    /// <summary>The share of the screen's height that the window takes when no size is asked for.</summary>
    private const float ScreenShare = 0.85f;
    private const int MinHeight = 320;
    private const int FallbackRefreshRate = 60;

    public static void Open((int Width, int Height)? size)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        var (width, height) = size ?? (540, 960);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened.");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize((int)(MinHeight * Letterbox.PortraitAspect), MinHeight);
        if (size is null)
            FitToScreen();
        PaceToDisplay();
        AppIcon.Apply();
        XErrorWatch.Install();
    }

    public static void Close() => Raylib.CloseWindow();

    // Without a working vertical sync (a virtual display, some drivers) drawing would spin a core for nothing.
    private static void PaceToDisplay()
    {
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(refresh > 0 ? refresh : FallbackRefreshRate);
    }

    private static void FitToScreen()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var screenHeight = Raylib.GetMonitorHeight(monitor);
        var screenWidth = Raylib.GetMonitorWidth(monitor);
        if (screenHeight <= 0 || screenWidth <= 0)
            return;
        var height = Math.Max(MinHeight, (int)(screenHeight * ScreenShare));
        var width = Math.Min(screenWidth, (int)(height * Letterbox.PortraitAspect));
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((screenWidth - width) / 2, (screenHeight - height) / 2);
    }
}
