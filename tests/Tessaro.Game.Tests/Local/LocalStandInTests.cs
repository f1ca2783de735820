/*
 * Exercises the local replacements for remote config, sound loading, analytics, attribution,
 * haptics and HTTP, and the call that registers them as services. Most tests drive a shared
 * repeatable world by hand, while the worker test builds its own world. Files go into a temporary
 * folder that Dispose removes after the world is closed.
 */
using System.Text.Json;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Storage;
using Tessaro.Local;
using Tessaro.Local.Analytics;
using Tessaro.Local.Devices;
using Tessaro.Local.Remote;

namespace Tessaro.Game.Tests.Local;

public sealed class LocalStandInTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so neither the folder nor the world
    /// carries anything over from one test to another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tessaro-local-").FullName;
    private readonly World world = new(
        new WorldOptions { Repeatable = true, HostClock = new ManualClock(new DateTime(2026, 1, 1)) }
    );

    public void Dispose()
    {
        world.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Runs the whole sequence of setting defaults, fetching, activating from the fetch's callback
    /// and stepping the world, and only then reads the key. Later GetValue calls on the same remote
    /// rely on this having run.
    /// </summary>
    private RemoteValue Fetch(LocalRemoteConfig remote, string key)
    {
        remote.SetDefaults(new Dictionary<string, object> { ["normal_coin"] = 30, ["flag"] = true }, () => { });
        remote.Fetch(TimeSpan.Zero, () => remote.Activate(() => { }));
        // Callbacks need frames to arrive, so the value is read only after three steps.
        for (var i = 0; i < 3; i++)
            world.Step();
        return remote.GetValue(key);
    }

    [Fact]
    public void The_override_file_replaces_shipped_values_key_by_key_and_a_null_value_is_reported()
    {
        var data = new DataFolder(folder);
        var shipped = Path.Combine(folder, "shipped.json");
        File.WriteAllText(shipped, """{ "normal_coin": 31, "hard_coin": 70, "ads": { "c": [] } }""");
        data.WriteText(LocalRemoteConfig.OverrideFile, """{ "normal_coin": 55, "broken": null }""");
        var remote = new LocalRemoteConfig(world, shipped, data);
        // Both files hold normal_coin and the override's 55 wins over 31, while hard_coin is only
        // in the shipped file and keeps 70.
        Assert.Equal(new RemoteValue("55", RemoteValueSource.Remote), Fetch(remote, "normal_coin"));
        Assert.Equal("70", remote.GetValue("hard_coin").Text);
        // A nested object comes back as its JSON text, with the spacing it has in the file.
        Assert.Equal("""{ "c": [] }""", remote.GetValue("ads").Text);
        // A key found in neither file falls back to the default set in code, with the bool true
        // written as lower-case "true". A key without a default has the source Static.
        Assert.Equal(new RemoteValue("true", RemoteValueSource.Default), remote.GetValue("flag"));
        Assert.Equal(RemoteValueSource.Static, remote.GetValue("absent").Source);
        // Only the null entry is reported, under a tag that names the file and the key, and it
        // does not stop the other keys from loading.
        Assert.Equal(["LocalRemoteConfig remote-config.json broken"], world.Errors.Recent.Select(r => r.Tag));
    }

    [Fact]
    public void Outside_repeatable_runs_a_sound_loaded_across_frames_is_made_and_copied_on_a_worker_and_answers_on_a_later_frame()
    {
        // The class's own world is repeatable, so this test needs a separate one without that
        // option to get the work done on a worker.
        using var program = new World(new WorldOptions { HostClock = new ManualClock(new DateTime(2026, 1, 1)) });
        using var scope = program.Enter();
        var library = Tessaro.Engine.Audio.Synthesis.SoundLibrary.Load(SoundsFolder());
        var loader = new Tessaro.Local.Content.LocalContentLoader(program, library, null);

        var handle = loader.LoadAsync(
            Tessaro.Local.Content.LocalContentLoader.SoundPrefix + library.Names[0],
            typeof(Tessaro.Engine.Audio.IAudioClip)
        );
        Assert.False(handle.IsDone);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // Counting starts after LoadAsync has returned and covers this thread only, so it measures
        // the steps that wait for and receive the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        while (!handle.IsDone && DateTime.UtcNow < deadline)
        {
            program.Step();
            Thread.Yield();
        }
        var handOver = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(handle.Succeeded, handle.Error?.Message ?? "no answer");
        Assert.Empty(program.Errors.Recent);
        // The samples are copied for the device on the worker too: the main thread only hands them over.
        var sampleBytes = library.Get(library.Names[0])!.Samples.Length * sizeof(float);
        // One copy of the samples on this thread would allocate at least sampleBytes, so staying
        // under half of that shows that the copy was made elsewhere. The size is worked out after
        // the measurement, because Get may render the sound.
        Assert.True(handOver < sampleBytes / 2, $"the main thread allocated {handOver} bytes for {sampleBytes}");
    }

    /// <summary>
    /// Climbs from the test output towards the root and returns the first assets/sounds folder it
    /// meets. It throws when no ancestor has one, so a wrong layout shows up here and not as an
    /// empty library.
    /// </summary>
    private static string SoundsFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "sounds");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("assets/sounds not found above the test output");
    }

    /// <summary>
    /// Fetch still asks for activation in its callback, yet the value keeps its Default source,
    /// because a failed fetch leaves nothing to activate.
    /// </summary>
    [Fact]
    public void A_failing_fetch_reports_failure_and_activates_nothing()
    {
        var remote = new LocalRemoteConfig(world, null, null) { FailFetch = true };
        Assert.Equal(RemoteValueSource.Default, Fetch(remote, "normal_coin").Source);
        Assert.Equal(RemoteFetchStatus.Failure, remote.LastFetchStatus);
    }

    [Fact]
    public void The_analytics_log_stays_bounded_and_survives_a_restart()
    {
        var data = new DataFolder(folder);
        var log = new JsonLinesLog(data, "log.jsonl", maxLines: 10);
        for (var i = 0; i < 25; i++)
            log.Append(new { i });
        // After 25 appends with a limit of 10 the exact count depends on when the log was last
        // trimmed. The range allows a trim to drop up to half of the lines, but the newest must be
        // last.
        Assert.InRange(log.Lines.Count, 5, 10);
        Assert.Contains("\"i\":24", log.Lines[^1]);
        var reopened = new JsonLinesLog(data, "log.jsonl", maxLines: 10);
        Assert.Equal(log.Lines, reopened.Lines);

        // The reopened log counts on from the lines in its file, so it stays within its limit too.
        for (var i = 25; i < 40; i++)
            reopened.Append(new { i });
        Assert.InRange(reopened.Lines.Count, 5, 10);
        Assert.Contains("\"i\":39", reopened.Lines[^1]);
        // Reading the file once more shows that trimming changed the file as well as the list in
        // memory.
        Assert.Equal(reopened.Lines, new JsonLinesLog(data, "log.jsonl", maxLines: 10).Lines);
    }

    [Fact]
    public void The_stand_ins_log_the_same_lines_as_the_serializer_writes_for_their_records()
    {
        // Files written before the logs wrote field by field hold the serializer's text: escapes, numbers and order.
        var analytics = new LocalAnalytics(world, null);
        analytics.SetCollectionEnabled(true);
        analytics.SetUserId("Zoë <1>");
        analytics.SetSessionTimeout(TimeSpan.FromSeconds(95));
        analytics.SetUserProperty("tier", "\"gold\" & more");
        analytics.LogEvent("level_end", [new("level", "12"), new("mode", "hard")]);
        var attribution = new LocalAttribution(world, null);
        attribution.Start("key", "app", debug: false, listener: null);
        var values = new Dictionary<string, string> { ["sku"] = "coins_1", ["price"] = "0.99" };
        attribution.LogEvent("buy", values);

        // The lines are compared as text, so property order, escaping of quotes, "<", "&" and "ë",
        // and number format all count. The timeout is logged in minutes under the name
        // TotalMinutes: 95 seconds is 95 / 60, about 1.58.
        string[] expected =
        [
            JsonSerializer.Serialize(new { kind = "collection", enabled = true }),
            JsonSerializer.Serialize(new { kind = "userId", userId = "Zoë <1>" }),
            JsonSerializer.Serialize(new { kind = "sessionTimeout", TimeSpan.FromSeconds(95).TotalMinutes }),
            JsonSerializer.Serialize(
                new
                {
                    kind = "property",
                    name = "tier",
                    value = "\"gold\" & more",
                }
            ),
            JsonSerializer.Serialize(
                new
                {
                    kind = "event",
                    name = "level_end",
                    parameters = new Dictionary<string, string> { ["level"] = "12", ["mode"] = "hard" },
                }
            ),
            JsonSerializer.Serialize(
                new
                {
                    kind = "start",
                    appId = "app",
                    debug = false,
                }
            ),
            JsonSerializer.Serialize(
                new
                {
                    kind = "event",
                    name = "buy",
                    values,
                }
            ),
        ];
        // Each service has its own log, so the expected lines list all analytics records first and
        // then the attribution ones.
        Assert.Equal(expected, analytics.Log.Lines.Concat(attribution.Log.Lines));
    }

    [Fact]
    public void A_long_session_keeps_exactly_the_latest_events_and_vibrations()
    {
        var analytics = new LocalAnalytics(world, null);
        var haptics = new RecordedHaptics();
        // Half as many again as the limit, so that older entries have to be dropped during the
        // run.
        var sent = RecentRecords.Limit * 3 / 2;
        for (var i = 0; i < sent; i++)
        {
            analytics.LogEvent("e" + i, []);
            haptics.PlayTransient(i, 1);
        }
        // Exactly the latest events, in order, in the room made for them at the start.
        Assert.Equal(
            Enumerable.Range(sent - LocalAnalytics.KeptEvents, LocalAnalytics.KeptEvents).Select(i => "e" + i),
            analytics.Events.Select(e => e.Name)
        );
        // A capacity equal to the kept count shows that the list never grew past the room first
        // reserved, even while old entries were being dropped.
        Assert.Equal(LocalAnalytics.KeptEvents, analytics.Events.Capacity);
        Assert.Equal(
            Enumerable
                .Range(sent - RecordedHaptics.KeptRequests, RecordedHaptics.KeptRequests)
                .Select(i => $"Transient {i} 1"),
            haptics.Played
        );
        Assert.Equal(RecordedHaptics.KeptRequests, haptics.Played.Capacity);
    }

    [Fact]
    public async Task The_network_is_off_unless_an_address_is_set_and_then_only_that_address()
    {
        using var off = new LocalHttp(null);
        Assert.False(off.IsReachable);
        Assert.False((await off.Get("http://127.0.0.1:9/", TimeSpan.FromSeconds(1))).Succeeded);
        using var only = new LocalHttp(new Uri("http://127.0.0.1:9/api/"));
        var elsewhere = await only.PostJson("http://example.invalid/api/x", "{}", TimeSpan.FromSeconds(1));
        // The message is compared, not just the failure, because a real attempt to reach this
        // unresolvable host would fail too. Only the text shows that the request was refused
        // before it was sent.
        Assert.Equal("The network is off for this address", elsewhere.Error);
    }

    [Fact]
    public void Installing_registers_every_service_the_game_looks_up()
    {
        LocalServices.Install(world, new LocalServiceOptions());
        Assert.True(world.Services.TryGet<IRemoteConfigService>(out _));
        Assert.True(world.Services.TryGet<IAdMediationService>(out _));
        Assert.True(world.Services.TryGet<IStoreService>(out _));
        Assert.True(world.Services.TryGet<IContentPackLoader>(out _));
        // Remote config reads its shipped values from this file, so the test also checks that it
        // lies under the default assets root.
        Assert.True(File.Exists(Path.Combine(LocalServices.DefaultAssetsRoot(), LocalServices.RemoteDefaultsFile)));
    }
}
