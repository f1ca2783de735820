using System.Diagnostics;
using Tessaro.Engine.Platform;

namespace Tessaro.Local.Devices;

/// <summary>
/// Opens web pages with the desktop's own opener and nothing else: an address that is not an absolute http or https
/// address (a store scheme, a file, a command) is only recorded, so no text can make the game start a program.
/// </summary>
public sealed class WebAddressOpener(Func<ProcessStartInfo, bool>? start = null) : IAddressOpener
{
    private readonly Func<ProcessStartInfo, bool> start = start ?? StartProcess;

    /// <summary>Every address asked for, opened or not.</summary>
    public List<string> Asked { get; } = [];

    public bool Open(string address)
    {
        Asked.Add(address);
        if (WebAddress(address) is not { } uri)
            return false;
        try
        {
            return start(OpenerFor(uri.AbsoluteUri));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>The address as a web address, or null for anything else.</summary>
    public static Uri? WebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        && !string.IsNullOrEmpty(uri.Host)
            ? uri
            : null;

    // The address goes as one argument, never through a shell, so nothing in it is read as a command.
    private static ProcessStartInfo OpenerFor(string address)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(address) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }
}
