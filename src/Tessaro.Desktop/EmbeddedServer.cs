using System.Net;
using System.Net.Sockets;
using Tessaro.Server;

namespace Tessaro.Desktop;

/// <summary>
/// The game server inside the program, on a loopback port: its address is fixed before the first frame, and it
/// starts on a worker while the window opens, so the game's first sign-in may simply find it a moment later.
/// </summary>
public sealed class EmbeddedServer : IAsyncDisposable
{
    public const string Folder = "server";

    private readonly Task<ServerHost?> starting;

    private EmbeddedServer(string address, Task<ServerHost?> starting)
    {
        Address = address;
        this.starting = starting;
    }

    public string Address { get; }

    public static EmbeddedServer Start(string dataRoot)
    {
        var port = FreePort();
        var address = $"http://127.0.0.1:{port}/";
        var options = new ServerOptions { Urls = address, DataDir = Path.Combine(dataRoot, Folder) };
        return new EmbeddedServer(address, Task.Run(() => Run(options)));
    }

    public async ValueTask DisposeAsync()
    {
        if (await starting is { } host)
            await host.DisposeAsync();
    }

    private static async Task<ServerHost?> Run(ServerOptions options)
    {
        try
        {
            return await ServerHost.Start(options);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or SocketException)
        {
            // Without its server the game plays offline.
            Console.Error.WriteLine($"The local game server did not start: {e.Message}");
            return null;
        }
    }

    private static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
