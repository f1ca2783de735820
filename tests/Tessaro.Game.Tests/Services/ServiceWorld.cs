using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Storage;
using Tessaro.Local;
using Tessaro.Local.Ads;
using Tessaro.Local.Analytics;
using Tessaro.Local.Content;
using Tessaro.Local.Remote;
using Tessaro.Local.Store;

namespace Tessaro.Game.Tests.Services;

/// <summary>
/// A fresh game on the local stand-ins, on its own data folder and a manual clock; a restart is a new world on the
/// same folder. Any error report not expected by the test fails it.
/// </summary>
public sealed class ServiceWorld : IDisposable
{
    private readonly List<string> expected = [];
    private readonly bool ownsFolder;

    /// <summary>A world with the popup layer, for the tests of popups and of the screens they open.</summary>
    public static ServiceWorld WithPopups()
    {
        var game = new ServiceWorld();
        Tessaro.Content.Popups.Framework.PopupLayer.Create();
        return game;
    }

    /// <param name="repeatable">False for a world as the program runs it, its background work on workers.</param>
    public ServiceWorld(string? folder = null, ManualClock? clock = null, bool repeatable = true)
    {
        ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("tessaro-services-").FullName;
        Clock = clock ?? new ManualClock(new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        World = new World(new WorldOptions { Repeatable = repeatable, HostClock = Clock });
        Data = new DataFolder(Folder);
        Preferences = new Preferences(Data);
        Preferences.Load(Clock.UtcNow);
        World.Services.Register(Preferences);
        LocalServices.Install(World, new LocalServiceOptions { Data = Data, StorePrices = Prices() });
    }

    public string Folder { get; }

    public ManualClock Clock { get; }

    public World World { get; }

    public DataFolder Data { get; }

    public Preferences Preferences { get; }

    public LocalRemoteConfig Remote => (LocalRemoteConfig)World.Services.Get<IRemoteConfigService>();

    public LocalAnalytics Analytics => (LocalAnalytics)World.Services.Get<IAnalyticsService>();

    public LocalAttribution Attribution => (LocalAttribution)World.Services.Get<IAttributionService>();

    public LocalAds Ads => (LocalAds)World.Services.Get<IAdMediationService>();

    public LocalStore Store => (LocalStore)World.Services.Get<IStoreService>();

    public LocalContentLoader Content => (LocalContentLoader)World.Services.Get<IContentPackLoader>();

    /// <summary>Lets reports whose tag starts with this text pass.</summary>
    public void Expect(string tagPrefix) => expected.Add(tagPrefix);

    public IEnumerable<string> Reports => World.Errors.Recent.Select(r => r.Tag);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step();
    }

    /// <summary>Steps frames of real time while moving the wall clock along.</summary>
    public void Run(double seconds)
    {
        var frames = (int)Math.Round(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1.0 / 60));
            World.Step();
        }
    }

    /// <summary>Steps frames until the condition holds, failing after a limit.</summary>
    public void StepUntil(Func<bool> condition, int limit = 600)
    {
        for (var i = 0; i < limit && !condition(); i++)
            World.Step();
        Assert.True(condition(), "The condition did not hold in time");
    }

    /// <summary>Ends this game and starts a new one on the same folder and clock.</summary>
    public ServiceWorld Restart()
    {
        Close();
        return new ServiceWorld(Folder, Clock);
    }

    public void Dispose()
    {
        Close();
        if (ownsFolder)
            TryDelete(Folder);
    }

    private bool closed;

    private void Close()
    {
        if (closed)
            return;
        closed = true;
        using (World.Enter())
            Preferences.Save();
        var unexpected = World
            .Errors.Recent.Where(r => !expected.Any(e => r.Tag.StartsWith(e, StringComparison.Ordinal)))
            .ToList();
        World.Dispose();
        Assert.True(unexpected.Count == 0, "Unexpected error reports: " + string.Join("; ", unexpected));
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
    }

    private static Dictionary<string, decimal> Prices() =>
        Tessaro.Services.Store.IAPCatalogue.Packs().ToDictionary(p => p.ProductId, p => (decimal)p.defaul_USD);
}
