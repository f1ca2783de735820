/*
 * Loads the country table and the invented players once, then serves flags, random names and
 * opponents from those lists. Registering the singleton runs Init, and the name methods read the
 * list it leaves behind, so Init has to come first. The player's own country takes a separate
 * path: GetMyCountryFlag starts a routine that asks a web address, or the game server if that
 * start throws, and SetCountry stores the code in PlayerStatus.
 */
using System.Text.Json;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Routines;

namespace Tessaro.Online;

/// <summary>
/// Finds the player's country once at start, gives the flag of a country code, and supplies the fake player names
/// and records of simulated opponents.
/// </summary>
public sealed class FlagManager : Singleton<FlagManager>
{
    /// <summary>
    /// The limit is inclusive: a name of exactly 14 characters may be drawn.
    /// </summary>
    public const int MaxFakeNameLength = 14;
    public const string CountryPath = "country";
    public const string FallbackPath = "cc";
    private static readonly TimeSpan LookupTimeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Init reads this text and dataFlag once, so a new value assigned after that changes nothing.
    /// </summary>
    public string fakeuser = FlagData.FakeUserJson();
    public string dataFlag = FlagData.CountryListJson();
    public string url = "";
    public readonly Dictionary<string, DataFlag> cachedFlags = [];
    public readonly List<PlayerInfo> cachedFakeUsers = [];
    /// <summary>
    /// Null until Init has run. GetRandomFakeName and GetRandomFakeNames read this field directly
    /// and do not load it, unlike the FakeNameList property.
    /// </summary>
    public List<string>? fakeNameList;
    public bool isInit;

    public List<string> FakeNameList
    {
        get
        {
            Init();
            return fakeNameList ??= [];
        }
    }

    public static bool IsNetworkAvailable => Connection.IsReachable;

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (IsInstance)
            Init();
    }

    public void Init()
    {
        if (isInit)
            return;
        // Set before loading so that a repeated call stops above; cachedFakeUsers is a plain list
        // and would otherwise receive each user a second time.
        isInit = true;
        // TryAdd keeps the first row when a code occurs twice, where Add would throw.
        foreach (var row in JsonSerializer.Deserialize<List<CodeInfo>>(dataFlag, FieldContract.Compact) ?? [])
            cachedFlags.TryAdd(row.code, new DataFlag { countryCode = row.code, countryName = row.name });
        foreach (var row in JsonSerializer.Deserialize<List<PlayerData>>(fakeuser, FieldContract.Compact) ?? [])
            cachedFakeUsers.Add(new PlayerInfo(row));
        // Needs cachedFakeUsers filled first. A user with a non-ASCII name is left out here but
        // can still be returned by GetFakeUser.
        fakeNameList = cachedFakeUsers.Where(u => StringUtils.IsASCII(u.name)).Select(u => u.name).ToList();
    }

    /// <summary>
    /// The flag's sprite key for a known code (exact case) whose flag is drawn, else none: a country without a
    /// picture shows no flag rather than a missing one.
    /// </summary>
    public string? GetCountryFlag(string code) =>
        cachedFlags.TryGetValue(code, out var known) && IsDrawn(known.flag) ? known.flag : null;

    /// <summary>
    /// Without an asset loader nothing can be checked, so the flag counts as drawn and its key is
    /// given out. With a loader, one sprite provider holding the key, such as "flags/us", is
    /// enough.
    /// </summary>
    static bool IsDrawn(string sprite) =>
        !Engine.World.Current.Services.TryGet<Engine.Assets.AssetLoader>(out var loader)
        || loader.Providers.Any(p => p.Kind == Engine.Assets.AssetKinds.Sprite && p.Has(sprite));

    public string GetRandomFakeName()
    {
        var names = fakeNameList;
        if (names is null || names.Count == 0)
        {
            QvLogger.Log("Chưa khởi tạo fakeNameList");
            return "";
        }
        // The loop below redraws until a name fits, so it could not end if every name were too
        // long; this test rules that out.
        if (!names.Any(n => n.Length <= MaxFakeNameLength))
            return "";
        while (true)
        {
            var name = names[Random.Next(names.Count)];
            if (name.Length <= MaxFakeNameLength)
                return name;
        }
    }

    /// <summary>
    /// Gives count different names, or null when the list cannot supply them; callers must handle
    /// the null. With the 200 built-in names, 200 can be served and 201 gives null.
    /// </summary>
    public List<string>? GetRandomFakeNames(int count)
    {
        var names = fakeNameList;
        // Counts different names that fit the length, since duplicates and long names can never
        // fill a place. This count is what guarantees that the drawing loop below ends.
        var usable = names?.Where(n => n.Length <= MaxFakeNameLength).Distinct().Count() ?? 0;
        if (names is null || names.Count == 0 || names.Count < count || usable < count)
        {
            QvLogger.Log("Lỗi khi lấy random name");
            return null;
        }
        var picked = new List<string>();
        while (picked.Count < count)
        {
            var name = GetRandomFakeName();
            if (!picked.Contains(name))
                picked.Add(name);
        }
        return picked;
    }

    /// <summary>
    /// Ids and clan ids are just the position in the list, fakeId_0 with clan 0 and so on, so two
    /// calls hand out the same ids. Throws when there are fewer usable names than asked for.
    /// </summary>
    public List<PlayerInfo> GetFakePlayers(int count)
    {
        var names = GetRandomFakeNames(count) ?? throw new InvalidOperationException("Too few fake names");
        var players = new List<PlayerInfo>();
        for (var i = 0; i < count; i++)
        {
            var id = "fakeId_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The avatar is packed into one number: without the menu's sprite manager it is frame
            // * 1000 + avatar, so frame 2 with avatar 7 gives 2007.
            players.Add(new PlayerInfo(names[i], id, "", RandomFrameAvatar()) { clanId = i });
        }
        return players;
    }

    // Away from the menu's picture lists, the first four frames and twelve avatars serve.
    private int RandomFrameAvatar() =>
        Home.MenuSpriteManager.Instance?.GetRandomFrameAvatar() ?? Random.Next(0, 4) * 1000 + Random.Next(0, 12);

    /// <summary>
    /// Shuffles by giving each user a random sort key, then takes at most as many as exist. The
    /// returned objects are the cached ones themselves, so a change to one shows up in later calls.
    /// They carry a name and a country but no id.
    /// </summary>
    public List<PlayerInfo> GetFakeUser(int count) =>
        cachedFakeUsers.OrderBy(_ => Random.Next()).Take(Math.Min(count, cachedFakeUsers.Count)).ToList();

    /// <summary>Looks the player's country up; the game server's plain answer serves when the lookup cannot start.</summary>
    public void GetMyCountryFlag(Action? done)
    {
        // LookupAddress reports an unusable address by throwing, and that is what leads to the
        // fallback. A request that fails later, while the routine is waiting, does not come back
        // to this catch.
        try
        {
            var address = LookupAddress();
            StartRoutine(Lookup(address, done));
        }
        catch (Exception e)
        {
            QvLogger.Log("Error country code: " + e.Message);
            StartRoutine(Fallback());
        }
    }

    private string LookupAddress()
    {
        // The instance's own url wins, then the configured address, then the game server with the
        // country path. Joining follows the usual URI rules: a base path ending in "/api/" keeps
        // that segment, while "/api" has it replaced.
        var address = url.Length > 0 ? url : OnlineSettings.Current.countryUrl;
        if (address.Length == 0 && OnlineSettings.Current.HttpBase is { Length: > 0 } server)
            address = new Uri(new Uri(server), CountryPath).ToString();
        if (!Uri.TryCreate(address, UriKind.Absolute, out _))
            throw new InvalidOperationException("No country lookup address");
        return address;
    }

    private static IEnumerator<object?> Lookup(string address, Action? done)
    {
        // Offline there is nothing to wait for, so the caller is told at once and the stored
        // country stays as it is.
        if (!IsNetworkAvailable)
        {
            done?.Invoke();
            yield break;
        }
        var asking = Http!.Get(address, LookupTimeout);
        // Yields until the request task has finished, so reading Result afterwards does not block
        // the game.
        yield return Wait.Until(() => asking.IsCompleted);
        // IsCompletedSuccessfully is tested first because reading Result of a failed or cancelled
        // task throws.
        if (!asking.IsCompletedSuccessfully || !asking.Result.Succeeded)
            yield break;
        var answer = JsonSerializer.Deserialize<CountryInfo>(asking.Result.Body, FieldContract.Compact);
        // The pattern also covers a null answer; an empty country leaves the stored one alone.
        if (answer is { country.Length: > 0 })
            SetCountry(answer.country);
        done?.Invoke();
    }

    /// <summary>Only a two-letter code from a successful answer is taken: an error page is not a country.</summary>
    private static IEnumerator<object?> Fallback()
    {
        if (!IsNetworkAvailable || OnlineSettings.Current.HttpBase is not { Length: > 0 } server)
            yield break;
        var asking = Http!.Get(new Uri(new Uri(server), FallbackPath).ToString(), LookupTimeout);
        yield return Wait.Until(() => asking.IsCompleted);
        if (!asking.IsCompletedSuccessfully || !asking.Result.Succeeded)
            yield break;
        var text = asking.Result.Body.Trim();
        if (text.Length == 2 && text.All(char.IsAsciiLetter))
            SetCountry(text);
    }

    /// <summary>
    /// Lower case is needed because the flag table is matched by exact case: an answer of "US" is
    /// stored as "us" and then finds its flag.
    /// </summary>
    private static void SetCountry(string code)
    {
        PlayerStatus.Instance.country = code.ToLowerInvariant();
        PlayerStatus.Save();
    }

    private static IHttpService? Http => Engine.World.Current.Services.TryGet<IHttpService>(out var http) ? http : null;

    /// <summary>
    /// Within this class the name Random means this property, so the Random.Next calls above draw
    /// from the named stream and not from a System.Random of their own.
    /// </summary>
    private Random Random => World.Random.Stream("fake-names");
}
