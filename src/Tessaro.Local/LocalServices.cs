using Tessaro.Engine;
using Tessaro.Engine.Audio;
using Tessaro.Engine.Audio.Synthesis;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Storage;
using Tessaro.Local.Accounts;
using Tessaro.Local.Ads;
using Tessaro.Local.Analytics;
using Tessaro.Local.Content;
using Tessaro.Local.Devices;
using Tessaro.Local.Remote;
using Tessaro.Local.Store;

namespace Tessaro.Local;

/// <summary>What the local stand-ins need from the host.</summary>
public sealed record LocalServiceOptions
{
    /// <summary>The data folder; none keeps everything in memory.</summary>
    public DataFolder? Data { get; init; }

    /// <summary>The shipped assets folder (config, text); by default the one beside the program.</summary>
    public string AssetsRoot { get; init; } = LocalServices.DefaultAssetsRoot();

    /// <summary>The only address the network stand-in may reach; none keeps the network off.</summary>
    public Uri? ServerAddress { get; init; }

    /// <summary>The only time servers the network time query may ask; none keeps it off.</summary>
    public IReadOnlyCollection<string> TimeServers { get; init; } = [];

    public SoundLibrary? Sounds { get; init; }

    public IAudioDevice? Audio { get; init; }

    /// <summary>The outside accounts a player may sign in with; the local server knows the same ones.</summary>
    public IReadOnlyList<string> TestAccounts { get; init; } = ["tester-1", "tester-2", "tester-3", "tester-4"];

    /// <summary>Dollar prices of the store's products, by product id.</summary>
    public IReadOnlyDictionary<string, decimal> StorePrices { get; init; } = new Dictionary<string, decimal>();
}

/// <summary>Registers every local stand-in with a world.</summary>
public static class LocalServices
{
    public const string RemoteDefaultsFile = "config/remote-defaults.json";

    public static string DefaultAssetsRoot() => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The shipped interface text table of a language, or null when there is none.</summary>
    public static string? TextTable(string assetsRoot, string language)
    {
        var path = Path.Combine(assetsRoot, "text", language + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    public static void Install(World world, LocalServiceOptions options)
    {
        var services = world.Services;
        if (options.Data is { } data)
            services.Register(data);
        services.Register<IRemoteConfigService>(
            new LocalRemoteConfig(world, Path.Combine(options.AssetsRoot, RemoteDefaultsFile), options.Data)
        );
        services.Register<IAnalyticsService>(new LocalAnalytics(world, options.Data));
        services.Register<IAttributionService>(new LocalAttribution(world, options.Data));
        services.Register<IAdMediationService>(new LocalAds(world));
        services.Register<IStoreService>(new LocalStore(world, options.StorePrices));
        var focus = new LocalFocus();
        world.FocusChanged += focused => focus.HasFocus = focused;
        services.Register<IAppFocus>(focus);
        services.Register<IAddressOpener>(new RecordedAddresses());
        services.Register<IStorePage>(new RecordedStorePage("garage.tessaro"));
        services.Register<IHapticsService>(new RecordedHaptics());
        services.Register<INotificationService>(new RecordedNotifications());
        services.Register<IPushMessaging>(new RecordedPush());
        services.Register<IHttpService>(new LocalHttp(options.ServerAddress));
        services.Register<IAccountSignIn>(new LocalAccounts(options.TestAccounts, options.Data));
        services.Register<IContentPackLoader>(new LocalContentLoader(world, options.Sounds, options.Audio));
        services.Register<INetworkTime>(new SntpTime(options.TimeServers));
        services.Register(options.Audio ?? new SilentAudioDevice());
    }
}
