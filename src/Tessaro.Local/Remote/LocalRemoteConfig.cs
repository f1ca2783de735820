/*
 * Serves configuration as texts from three dictionaries: the caller's defaults, the last fetched
 * documents and the active copy that lookups read. Fetch rereads the documents on a later frame
 * but changes nothing a lookup sees; only Activate puts them in force, so the order is Fetch, wait
 * for its callback, then Activate. Callbacks go through the world's LocalDispatcher and so never
 * run inside the call that passed them.
 */
using System.Text.Json;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Storage;

namespace Tessaro.Local.Remote;

/// <summary>
/// Remote configuration from a shipped JSON document, overridden key by key by "remote-config.json" in the data
/// folder. The fetch succeeds on a later frame unless told to fail.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfigService
{
    public const string OverrideFile = "remote-config.json";

    private readonly World world;
    private readonly string? shippedPath;
    private readonly DataFolder? data;
    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> fetched = new(StringComparer.Ordinal);
    private Dictionary<string, string> active = new(StringComparer.Ordinal);

    public LocalRemoteConfig(World world, string? shippedPath, DataFolder? data)
    {
        this.world = world;
        this.shippedPath = shippedPath;
        this.data = data;
    }

    /// <summary>Makes every fetch end with a failure.</summary>
    public bool FailFetch { get; set; }

    public bool IsAvailable { get; set; } = true;

    public RemoteFetchStatus LastFetchStatus { get; private set; } = RemoteFetchStatus.Pending;

    public int FetchCount { get; private set; }

    public void SetDefaults(IReadOnlyDictionary<string, object> values, Action done)
    {
        // The new set replaces the old one whole and at once, before done runs: a key left out of
        // it loses its default.
        defaults.Clear();
        foreach (var (key, value) in values)
            defaults[key] = RemoteText.Of(value);
        Dispatcher.Later(done);
    }

    public void Fetch(TimeSpan cacheExpiration, Action done)
    {
        FetchCount++;
        LastFetchStatus = RemoteFetchStatus.Pending;
        Dispatcher.Later(() =>
        {
            // The flag is read when the queued step runs, so setting it after Fetch but before the
            // next frame still counts. A failure leaves the earlier fetched values in place.
            if (FailFetch)
                LastFetchStatus = RemoteFetchStatus.Failure;
            else
            {
                fetched = ReadDocuments();
                LastFetchStatus = RemoteFetchStatus.Success;
            }
            // Runs after a failure too, with the status already set, so the caller must read
            // LastFetchStatus to tell the two apart.
            done();
        });
    }

    public void Activate(Action done)
    {
        // Takes effect before done runs. Activating before a fetch has succeeded leaves this
        // empty, and lookups fall through to the defaults.
        active = new Dictionary<string, string>(fetched, StringComparer.Ordinal);
        Dispatcher.Later(done);
    }

    public RemoteValue GetValue(string key) =>
        active.TryGetValue(key, out var remote) ? new RemoteValue(remote, RemoteValueSource.Remote)
        : defaults.TryGetValue(key, out var fallback) ? new RemoteValue(fallback, RemoteValueSource.Default)
        : RemoteValue.Missing;

    private LocalDispatcher Dispatcher => LocalDispatcher.For(world);

    private Dictionary<string, string> ReadDocuments()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (shippedPath is not null && File.Exists(shippedPath))
            Merge(values, File.ReadAllText(shippedPath), Path.GetFileName(shippedPath));
        // Merged second so that its keys win: shipped {"a":1,"b":2} with an override of {"b":3}
        // gives a = "1" and b = "3".
        if (data?.ReadText(OverrideFile) is { } overrides)
            Merge(values, overrides, OverrideFile);
        return values;
    }

    /// <summary>Lays a document over the values; a malformed document or value is reported and the rest stays in force.</summary>
    private void Merge(Dictionary<string, string> values, string text, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            world.Errors.Report($"LocalRemoteConfig {source}", e);
            return;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                world.Errors.Report($"LocalRemoteConfig {source} is not an object");
                return;
            }
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // A JSON null is reported and leaves the earlier value for that key; a name
                // repeated within one document ends with its last usable value.
                if (RemoteText.TryOf(entry.Value, out var value))
                    values[entry.Name] = value;
                else
                    world.Errors.Report($"LocalRemoteConfig {source} {entry.Name}");
            }
        }
    }
}
