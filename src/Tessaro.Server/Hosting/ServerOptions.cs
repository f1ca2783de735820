namespace Tessaro.Server;

/// <summary>How a server is started: where it listens, where it keeps its data and whether its simulated players run.</summary>
public sealed record ServerOptions
{
    /// <summary>Listen addresses; loopback on a free port unless told otherwise.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>The folder of the database; none keeps everything in memory.</summary>
    public string? DataDir { get; init; }

    /// <summary>The country the lookups answer, as a two-letter code.</summary>
    public string Country { get; init; } = "us";

    /// <summary>The accounts of the local provider sign-in dialog.</summary>
    public IReadOnlyCollection<string> TestAccounts { get; init; } = ["tester-1", "tester-2", "tester-3", "tester-4"];

    /// <summary>Seeds the invented players, clans and chat on a first start.</summary>
    public bool SeedBots { get; init; } = true;

    /// <summary>How often the invented players score, chat, answer and help; none stops them.</summary>
    public TimeSpan? BotTick { get; init; } = TimeSpan.FromSeconds(15);

    public int Seed { get; init; } = 7;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// Draws for new players' numbers and the random picks of clans and opponents; none takes the system's. A seeded
    /// one lets a tool's run meet the same server twice.
    /// </summary>
    public Random? Draws { get; init; }

    /// <summary>Writes request errors and start-up lines to the console.</summary>
    public bool ConsoleLog { get; init; }
}
