namespace Tessaro.Desktop;

/// <summary>Opening a window without a display crashes inside the window library, so the program asks first.</summary>
public static class DisplayCheck
{
    public const string Message =
        "Tessaro Garage needs a graphical display, and none was found (neither DISPLAY nor WAYLAND_DISPLAY is set).";

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        return IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY");
    }

    private static bool IsSet(string name) => !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(name));
}
