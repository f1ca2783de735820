using System.Globalization;
using Tessaro.Server.Data;
using Tessaro.Server.Socket;

namespace Tessaro.Server.Bots;

/// <summary>
/// Keeps the invented players alive: on each tick some level up, chat, answer join requests to the clans they lead,
/// help open asks for lives in their clans, ask for lives themselves and gather points on the event boards and in the
/// team events. All of it is simulated.
/// </summary>
public sealed class BotSimulator(ServerState state, Commands commands, TimeSpan tick, int seed) : IAsyncDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly Random random = new(seed + 1);
    private Task? loop;

    public void Start() => loop = Run();

    /// <summary>One round of simulated play; tests call it directly.</summary>
    public void Step()
    {
        lock (state.Gate)
        {
            var bots = state.PlayersById.Values.Where(p => p.IsBot).ToList();
            if (bots.Count == 0)
                return;
            LevelUp(bots);
            Chat(bots);
            AnswerRequests();
            HelpAsks();
            AskNow(bots);
            CatchUpRivals();
        }
    }

    /// <summary>
    /// Brings the event boards' and the teams' invented players up to the time now, as after a stop; the host runs it
    /// before it takes requests, so the first read after a start already sees them.
    /// </summary>
    public void CatchUp()
    {
        lock (state.Gate)
            CatchUpRivals();
    }

    private void CatchUpRivals()
    {
        EventRivals.CatchUp(state);
        TeamRivals.CatchUp(state);
    }

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        if (loop is not null)
            await loop;
        stop.Dispose();
    }

    private async Task Run()
    {
        using var timer = new PeriodicTimer(tick);
        try
        {
            while (await timer.WaitForNextTickAsync(stop.Token))
                Step();
        }
        catch (OperationCanceledException)
        {
            // Stopped with the server.
        }
    }

    private void LevelUp(List<PlayerRecord> bots)
    {
        for (var i = 0; i < 3; i++)
        {
            var bot = bots[random.Next(bots.Count)];
            commands.RaiseLevel(bot, Math.Min(BotSeeder.TopLevel, bot.Level + 1 + random.Next(0, 2)));
            bot.LastOnline = state.NowMs;
            bot.LeagueScore += random.Next(0, 40);
            commands.ScoreTeamEvents(bot, TeamEventPoints(), TeamEventPoints());
            state.Save(bot);
        }
    }

    /// <summary>What a won level scores in a team event: 1, 3 or 5 by its difficulty, or nothing for a loss.</summary>
    private int TeamEventPoints() =>
        random.Next(0, 4) switch
        {
            0 => 0,
            1 => 3,
            2 => 5,
            _ => 1,
        };

    private void Chat(List<PlayerRecord> bots)
    {
        if (random.NextDouble() > 0.4)
            return;
        var bot = bots[random.Next(bots.Count)];
        if (bot.ClanId != 0 && random.NextDouble() < 0.7)
            commands.Post(bot, 2, bot.ClanId.ToString(CultureInfo.InvariantCulture), BotSeeder.Line(random));
        else
            commands.Post(bot, 0, "", BotSeeder.Line(random));
    }

    private void AnswerRequests()
    {
        foreach (var request in state.RequestsById.Values.ToList())
        {
            var clan = state.ClansById.GetValueOrDefault(request.ClanId);
            if (clan is null || state.Player(clan.Leader) is not { IsBot: true })
                continue;
            if (state.NowMs - request.Time >= 5_000)
                commands.Answer(request, clan, approve: true);
        }
    }

    private void HelpAsks()
    {
        foreach (var ask in state.AsksById.Values.ToList())
        {
            var clan = state.ClansById.GetValueOrDefault(ask.ClanId);
            var helper = clan
                ?.Members.Select(state.Player)
                .OfType<PlayerRecord>()
                .FirstOrDefault(m => m.IsBot && m.Id != ask.PlayerId && !ask.Helpers.Contains(m.Id));
            if (helper is not null && random.NextDouble() < 0.5)
                commands.Help(helper, ask);
        }
    }

    private void AskNow(List<PlayerRecord> bots)
    {
        if (random.NextDouble() > 0.1)
            return;
        var bot = bots[random.Next(bots.Count)];
        if (bot.ClanId != 0 && commands.OpenAsk(bot) is null)
            commands.OpenNewAsk(bot);
    }
}
