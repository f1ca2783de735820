namespace Tessaro.Server.Tests;

/// <summary>A clock that tests move by hand.</summary>
public sealed class ManualTime : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 12, 20, 10, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Now;
}

/// <summary>Starts servers on a free loopback port, without simulated players unless asked.</summary>
public static class Servers
{
    public static Task<ServerHost> Start(ManualTime? time = null, string? folder = null, bool bots = false) =>
        ServerHost.Start(
            new ServerOptions
            {
                DataDir = folder,
                SeedBots = bots,
                BotTick = null,
                Time = (TimeProvider?)time ?? TimeProvider.System,
            }
        );
}
