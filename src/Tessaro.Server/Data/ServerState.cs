/*
 * Holds each kind of record in a collection of its own and pairs it with a document store. Load
 * fills the collections from the store; after that reads come from memory, and a change needs two
 * steps: alter the record or collection, then call the matching Save. The clock and the optional
 * seeded draws are passed in, so times and player ids can be made repeatable.
 */
using System.Security.Cryptography;

namespace Tessaro.Server.Data;

/// <summary>
/// Everything the server knows, in memory behind one lock and written through to the document store. Handlers take
/// <see cref="Gate"/> for the whole of one request, so a request sees and leaves a consistent state.
/// </summary>
public sealed class ServerState(DocumentStore store, TimeProvider time, Random? draws = null)
{
    /// <summary>
    /// These kind strings are part of the stored rows' key: if one changes, rows written under the
    /// old string are no longer loaded.
    /// </summary>
    public const string Players = "player";
    public const string Clans = "clan";
    public const string Requests = "request";
    public const string Chat = "chat";
    public const string Asks = "ask";
    public const string Gifts = "gift";
    public const string Events = "event";

    /// <summary>
    /// The same thread may enter it again, but it can't be held across an await.
    /// </summary>
    public readonly Lock Gate = new();
    public readonly Dictionary<string, PlayerRecord> PlayersById = [];
    public readonly Dictionary<int, ClanRecord> ClansById = [];
    public readonly Dictionary<string, JoinRequestRecord> RequestsById = [];
    public readonly List<ChatLineRecord> ChatLines = [];
    public readonly Dictionary<string, LifeAskRecord> AsksById = [];
    public readonly Dictionary<string, LifeGiftRecord> GiftsById = [];
    public readonly Dictionary<string, EventScoreRecord> EventScores = [];

    public DocumentStore Store => store;

    public TimeProvider Time => time;

    /// <summary>What the random picks draw from: the options' seeded draws, else the shared ones.</summary>
    public Random Draws => draws ?? Random.Shared;

    /// <summary>
    /// Reads the clock on every call, so take it once where several records must share one time.
    /// </summary>
    public long NowMs => time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// Meant for one call on an empty state: a second would replace dictionary entries but append
    /// the chat lines again.
    /// </summary>
    public void Load()
    {
        foreach (var p in store.LoadAll<PlayerRecord>(Players))
            PlayersById[p.Id] = p;
        foreach (var c in store.LoadAll<ClanRecord>(Clans))
            ClansById[c.Id] = c;
        foreach (var r in store.LoadAll<JoinRequestRecord>(Requests))
            RequestsById[r.Id] = r;
        ChatLines.AddRange(store.LoadAll<ChatLineRecord>(Chat).OrderBy(l => l.Time));
        foreach (var a in store.LoadAll<LifeAskRecord>(Asks))
            AsksById[a.Id] = a;
        foreach (var g in store.LoadAll<LifeGiftRecord>(Gifts))
            GiftsById[g.Id] = g;
        foreach (var e in store.LoadAll<EventScoreRecord>(Events))
            EventScores[e.Id] = e;
    }

    /// <summary>
    /// Writes the record as it is now but doesn't add it to PlayersById; a new record needs both,
    /// and a later change needs another Save.
    /// </summary>
    public void Save(PlayerRecord player) => store.Put(Players, player.Id, player);

    public void Save(ClanRecord clan) =>
        store.Put(Clans, clan.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), clan);

    public void Save(JoinRequestRecord request) => store.Put(Requests, request.Id, request);

    public void Save(LifeAskRecord ask) => store.Put(Asks, ask.Id, ask);

    public void Save(LifeGiftRecord gift) => store.Put(Gifts, gift.Id, gift);

    public void Save(EventScoreRecord score) => store.Put(Events, score.Id, score);

    public PlayerRecord? Player(string id) => PlayersById.GetValueOrDefault(id);

    public ClanRecord? ClanOf(PlayerRecord player) => ClansById.GetValueOrDefault(player.ClanId);

    /// <summary>
    /// One above the highest id in memory: clans 1001 and 1005 give 1006. Nothing is reserved, so
    /// add the clan before asking again.
    /// </summary>
    public int NextClanId() => ClansById.Count == 0 ? 1001 : ClansById.Keys.Max() + 1;

    /// <summary>
    /// Draws until the id is free among the loaded players; add the player under the same lock, or
    /// a later call could return the same id.
    /// </summary>
    public string NextPlayerId()
    {
        string id;
        do id =
            "p"
            + (draws?.Next(10_000_000, 99_999_999) ?? RandomNumberGenerator.GetInt32(10_000_000, 99_999_999)).ToString(
                System.Globalization.CultureInfo.InvariantCulture
            );
        while (PlayersById.ContainsKey(id));
        return id;
    }

    public static string NewRecordId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));

    /// <summary>The week number that weekly scores are kept under: whole weeks since 2023-01-02, a Monday.</summary>
    public int WeekOf(long ms) => (int)((ms - WeekOrigin) / WeekMs);

    /// <summary>The moment a week begins, in Unix milliseconds.</summary>
    public static long WeekStartMs(int week) => WeekOrigin + week * WeekMs;

    /// <summary>
    /// The 7L makes this a long, so week * WeekMs is computed in 64 bits; in 32 bits it would
    /// overflow from week 4 on (2,419,200,000).
    /// </summary>
    private const long WeekMs = 7L * 24 * 3600 * 1000;
    private static readonly long WeekOrigin = new DateTimeOffset(
        2023,
        1,
        2,
        0,
        0,
        0,
        TimeSpan.Zero
    ).ToUnixTimeMilliseconds();
}
