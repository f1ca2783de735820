/*
 * Populates a server's state with simulated players once; when bots already exist it only lowers
 * levels that are above the top. The work runs under the state's gate and inside a store batch.
 * Seed makes the players first, since clans, chat and asks for lives pick from them. One Random
 * made from the seed supplies the draws in sequence, so an added, removed or moved draw changes
 * those after it.
 */
using Tessaro.Server.Data;
using Tessaro.Server.Socket;

namespace Tessaro.Server.Bots;

/// <summary>On a first start, fills the server with invented players, their clans, chat and open asks for lives.</summary>
public static class BotSeeder
{
    /// <summary>
    /// Must cover ClanCount x ClanSize = 144, because clans take consecutive blocks of players and
    /// SeedClan indexes into its block. The other 56 start without a clan.
    /// </summary>
    public const int BotCount = 200;
    public const int ClanCount = 12;
    public const int ClanSize = 12;

    /// <summary>The team badges, portraits and avatar frames the game draws; seeded players and clans use them.</summary>
    public const int BadgeCount = 8;
    public const int AvatarCount = 8;
    public const int FrameCount = 4;
    public const string BotPrefix = "bot";

    /// <summary>The last level the game has: invented players and their chat stay within it.</summary>
    public const int TopLevel = 120;

    const int FirstLevel = 5;

    public static void SeedIfEmpty(ServerState state, Commands commands, int seed)
    {
        lock (state.Gate)
        {
            // A single bot is enough to count as seeded; real players do not count, so a server
            // that has only those is still filled.
            if (state.PlayersById.Values.Any(p => p.IsBot))
            {
                state.Store.Batch(() => BringWithinTheGame(state));
                return;
            }
            state.Store.Batch(() => Seed(state, commands, new Random(seed)));
        }
    }

    /// <summary>Players seeded when the invented levels ran past the game's last keep their place at its top.</summary>
    private static void BringWithinTheGame(ServerState state)
    {
        foreach (var bot in state.PlayersById.Values.Where(p => p.IsBot && p.Level > TopLevel))
        {
            bot.Level = TopLevel;
            state.Save(bot);
        }
    }

    private static void Seed(ServerState state, Commands commands, Random random)
    {
        var now = state.NowMs;
        // ToList matters: the projection draws random values, so enumerating it again for each
        // clan would make different records from the ones saved here.
        var bots = BotNames.Players(BotCount).Select((name, i) => Bot(name, i, random, now)).ToList();
        foreach (var bot in bots)
        {
            state.PlayersById[bot.Id] = bot;
            state.Save(bot);
        }
        for (var c = 0; c < ClanCount; c++)
            SeedClan(state, commands, bots.Skip(c * ClanSize).Take(ClanSize).ToList(), c, random);
        for (var i = 0; i < 25; i++)
            commands.Post(bots[random.Next(bots.Count)], 0, "", Line(random));
    }

    /// <summary>
    /// Ids run from "bot1000" in list order. Avatar packs frame and portrait: frame 2 with portrait
    /// 5 gives 2005. The upper bounds of Next are exclusive, hence TopLevel + 1, and days stop at
    /// 28 so that the date exists in every month.
    /// </summary>
    private static PlayerRecord Bot(string name, int index, Random random, long now) =>
        new()
        {
            Id = BotPrefix + (1000 + index).ToString(System.Globalization.CultureInfo.InvariantCulture),
            IsBot = true,
            Name = name,
            Avatar = random.Next(0, FrameCount) * 1000 + random.Next(0, AvatarCount),
            Level = random.Next(FirstLevel, TopLevel + 1),
            Cp = random.Next(0, 60),
            Country = BotNames.Countries[random.Next(BotNames.Countries.Length)],
            LevelTime = now - random.Next(0, 86_400_000),
            LastOnline = now - random.Next(0, 3_600_000),
            PlayingSince = PackedDate(random.Next(1, 29), random.Next(1, 13), random.Next(2023, 2026)),
        };

    /// <summary>A date as profiles carry it: day x 1000000 + month x 10000 + year.</summary>
    private static int PackedDate(int day, int month, int year) => day * 1_000_000 + month * 10_000 + year;

    private static void SeedClan(
        ServerState state,
        Commands commands,
        List<PlayerRecord> members,
        int index,
        Random random
    )
    {
        // RequiredLevel is 0 for every third clan and otherwise cycles with the index: clan 5 asks
        // for 5, clan 7 for 15. Clan 8 reuses badge 0.
        var clan = new ClanRecord
        {
            Id = state.NextClanId(),
            Name = BotNames.Clans[index],
            Icon = index % BadgeCount,
            Description = BotNames.Slogans[index % BotNames.Slogans.Length],
            IsPublic = index % 2 == 0,
            RequiredLevel = index % 3 == 0 ? 0 : 5 * (index % 4),
            Leader = members[0].Id,
            Country = members[0].Country,
            Created = state.NowMs - random.Next(0, 30) * 86_400_000L,
        };
        state.ClansById[clan.Id] = clan;
        // Gives 7 to 12 members, so members[0] and members[1] are always in the clan; the rest of
        // the block stays out of it.
        var size = ClanSize - random.Next(0, 6);
        foreach (var member in members.Take(size))
            commands.Join(member, clan);
        // The division is whole and done per member: levels 19 and 25 add 1 + 2 = 3, not 4. Set
        // after the joins and before the save, so this sum is what gets stored.
        clan.Score = members.Take(size).Sum(m => m.Level / 10);
        state.Save(clan);
        var scope = clan.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Drawing below size, not below members.Count, keeps the posters to players who joined.
        for (var i = 0; i < 8; i++)
            commands.Post(members[random.Next(size)], 2, scope, Line(random));
        if (index % 3 == 0)
            commands.OpenNewAsk(members[1]);
    }

    /// <summary>
    /// Draws twice per call, the text and then a level, even when the text has no {0}; Format
    /// ignores the spare argument.
    /// </summary>
    internal static string Line(Random random) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            BotNames.Lines[random.Next(BotNames.Lines.Length)],
            random.Next(FirstLevel, TopLevel + 1)
        );
}
