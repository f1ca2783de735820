using System.Net;

namespace Tessaro.Online;

/// <summary>
/// Where tokens may travel: only over https and wss, whose certificates the platform checks, except to this machine,
/// where the local server speaks plain http and ws.
/// </summary>
public static class TransportPolicy
{
    public static bool Allows(string address) => Uri.TryCreate(address, UriKind.Absolute, out var uri) && Allows(uri);

    public static bool Allows(Uri uri) =>
        uri.Scheme switch
        {
            "https" or "wss" => true,
            "http" or "ws" => IsLoopback(uri),
            _ => false,
        };

    private static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var address) && IPAddress.IsLoopback(address));
}
