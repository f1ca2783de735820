/*
 * Builds the server in a fixed order and takes it down in another. Start opens the store, loads
 * the state, seeds it if asked, maps the endpoints, and only then listens and starts the
 * simulator's loop. DisposeAsync ends that loop first, then the web application, and closes the
 * store last, since both of them use it.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Tessaro.Server.Bots;
using Tessaro.Server.Data;
using Tessaro.Server.Http;
using Tessaro.Server.Socket;

namespace Tessaro.Server;

/// <summary>A running server: Kestrel with the HTTP and socket endpoints over one state, and its simulated players.</summary>
public sealed class ServerHost : IAsyncDisposable
{
    public const string SocketPath = "/ws";

    private readonly WebApplication app;
    private readonly DocumentStore store;
    private readonly BotSimulator? bots;

    private ServerHost(
        WebApplication app,
        DocumentStore store,
        ServerState state,
        Commands commands,
        BotSimulator? bots
    )
    {
        Commands = commands;
        this.app = app;
        this.store = store;
        this.bots = bots;
        State = state;
    }

    /// <summary>The base address of the HTTP side, with the port actually bound.</summary>
    public Uri Address { get; private set; } = new("http://127.0.0.1/");

    public ServerState State { get; }

    public Commands Commands { get; }

    public static async Task<ServerHost> Start(ServerOptions options)
    {
        var builder = WebApplication.CreateSlimBuilder(
            new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory }
        );
        builder.WebHost.UseUrls(options.Urls);
        // Limits how long a stop waits for open requests, which long-lived sockets would otherwise
        // draw out.
        builder.WebHost.UseShutdownTimeout(TimeSpan.FromSeconds(2));
        builder.Logging.ClearProviders();
        if (options.ConsoleLog)
            builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning);
        var app = builder.Build();
        var store = new DocumentStore(options.DataDir);
        var state = new ServerState(store, options.Time, options.Draws);
        // Has to come before the seeding, which is handed this state and must find the stored
        // records in it.
        state.Load();
        var sessions = new SessionRegistry();
        var commands = new Commands(state, sessions, app.Logger);
        if (options.SeedBots)
            BotSeeder.SeedIfEmpty(state, commands, options.Seed);
        // The stopping token lets open sockets learn that the server is shutting down.
        Map(app, new HttpApi(state, options), new SocketEndpoint(commands, sessions, app.Lifetime.ApplicationStopping));
        var bots = options.BotTick is { } tick ? new BotSimulator(state, commands, tick, options.Seed) : null;
        var host = new ServerHost(app, store, state, commands, bots);
        bots?.CatchUp();
        await app.StartAsync();
        // Readable only after StartAsync: with port 0 the system picks the port while binding.
        host.Address = new Uri(BoundAddress(app));
        bots?.Start();
        return host;
    }

    public async ValueTask DisposeAsync()
    {
        // Waits for a running Step to finish, so no simulated round writes to a closed store.
        if (bots is not null)
            await bots.DisposeAsync();
        await app.StopAsync();
        await app.DisposeAsync();
        // Taking the gate lets any work that still holds it finish its writes before the
        // connection closes.
        lock (State.Gate)
            store.Dispose();
    }

    private static void Map(WebApplication app, HttpApi api, SocketEndpoint socket)
    {
        // The middleware must be in the pipeline ahead of the socket endpoint, or its requests
        // can't be accepted as WebSockets.
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.FromSeconds(30) });
        app.MapPost("/", api.Post);
        app.MapGet("/cc", api.Country);
        app.MapGet("/country", api.GeoCountry);
        app.Map(SocketPath, socket.Accept);
    }

    private static string BoundAddress(WebApplication app)
    {
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses;
        var first = addresses?.FirstOrDefault() ?? "http://127.0.0.1:80";
        return first
                .Replace("0.0.0.0", "127.0.0.1", StringComparison.Ordinal)
                .Replace("[::]", "127.0.0.1", StringComparison.Ordinal)
                .TrimEnd('/') + "/";
    }
}
