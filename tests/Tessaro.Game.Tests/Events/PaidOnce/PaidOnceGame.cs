using Tessaro.Content.Boot;
using Tessaro.Engine.Hosting;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Storage;
using Tessaro.Engine.Testing;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Online;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Events.PaidOnce;

/// <summary>
/// The booted game on one data folder, opened again and again as a player restarts it. A feature that needs the game
/// server gets one of its own on a fixed address, which can be away and come back; the others have none. It counts
/// the payments one feature's booking sources receive: prizes granted in the same frame are one payment.
/// </summary>
public sealed class PaidOnceGame : IDisposable
{
    // The practice store sells the catalogue at its list prices, as the program's does.
    static readonly Dictionary<string, decimal> Prices = Tessaro
        .Services.Store.IAPCatalogue.Packs()
        .ToDictionary(static p => p.ProductId, static p => (decimal)p.defaul_USD);

    readonly DataFolder folder;
    readonly HashSet<string> sources;
    DateTime lastPaid;

    const double LoginSeconds = 20;
    const int SettleLooks = 6;

    // Game seconds a screen is given to show what the server's last answer brought, once nothing is awaited.
    const double ServerAnswerSeconds = 3;

    // Real seconds, at most, that the game is let wait for the server: a bound against a hang, not a deadline.
    const double ServerBusySeconds = 90;

    // Frames a screen is given to take in an answer that has just come.
    const int AnswerFrames = 30;

    Tessaro.Server.ServerHost? server;
    Uri? address;
    WatchedHttp? http;

    // The server's invented players play on the game's clock, so that time away passes for them too.
    readonly bool rivals;

    // The time a restart opens the game at, which the server with rivals reads until the game runs.
    DateTime? opening;

    /// <param name="rivals">
    /// The server seeds its invented players, who enter the event boards and gather points on the game's clock; it
    /// is restarted with each opening, as after a night away, so that its start catches them up.
    /// </param>
    public PaidOnceGame(PaidOnceFeature feature, bool rivals = false)
    {
        this.rivals = rivals;
        opening = feature.Start;
        sources = [.. feature.Sources];
        var root = Hosting.BootFixture.FreshFolder();
        folder = new DataFolder(root);
        folder.EnsureWritable();
        if (feature.NeedsServer)
        {
            // The first start picks the address that every later start keeps.
            Server(up: true);
        }
        // Past the first car's welcome, so the home settles at once.
        folder.WriteText(Preferences.FileName, $$"""{ "{{Tessaro.Player.HomeScreen.SequenceTutKey}}": "1" }""");
        Driver = Open(feature.Start);
    }

    public GameDriver Driver { get; private set; }

    /// <summary>When set, an opening answers the home's start steps only until this holds, so what shows then stays.</summary>
    public Func<bool>? OpenUntil { get; set; }

    /// <summary>Payments made to the feature's sources over every opening of the game.</summary>
    public int Paid { get; private set; }

    public DateTime Now => Driver.Host.HostClock.UtcNow;

    public T In<T>(Func<T> read) => Driver.InWorld(read);

    public void In(Action act) => Driver.InWorld(act);

    /// <summary>Closes the game as the player does and opens it again after the given time.</summary>
    public void Restart(TimeSpan later, bool? serverUp = null)
    {
        var at = Now + later;
        Close();
        opening = at;
        if (rivals && server is not null)
        {
            Server(up: false);
            Server(up: true);
        }
        if (serverUp is { } up)
            Server(up);
        Driver = Open(at);
    }

    /// <summary>Starts or stops the game's server, on the same address and with the same data each time.</summary>
    void Server(bool up)
    {
        if (!up)
        {
            server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            server = null;
            return;
        }
        if (server is not null)
            return;
        var folderOfServer = Path.Combine(folder.Root, "server");
        var urls = address is null ? "http://127.0.0.1:0" : address.GetLeftPart(UriPartial.Authority);
        server = (
            rivals
                ? Tessaro.Server.ServerHost.Start(
                    new Tessaro.Server.ServerOptions
                    {
                        Urls = urls,
                        DataDir = folderOfServer,
                        // Seeded and caught up at each start; no tick runs within a test.
                        SeedBots = true,
                        BotTick = TimeSpan.FromDays(1),
                        Time = new GameTime(ServerNow),
                    }
                )
                : OnlineFixture.StartServer(folderOfServer, urls)
        ).GetAwaiter().GetResult();
        address = server.Address;
    }

    /// <summary>
    /// Opens the feature's screen, waits until it has shown, and taps its claim as often as the feature asks while the
    /// screen offers it; answers whether it was tapped at all.
    /// </summary>
    public bool TapClaim(PaidOnceFeature feature)
    {
        var popup = In(feature.Open) ?? throw new GameDriverException("the screen did not open");
        Driver.WaitUntil(() => popup.DoneShow, "the screen shown");
        Driver.Step((int)(feature.SettleSeconds * 60));
        SkipLesson();
        // A board the server fills takes its claim once the answer is in, which takes real time: its claim can show
        // before, when a tap still finds no row to pay.
        if (feature.NeedsServer)
            WaitReal(() => feature.Claim(popup) is { ActiveInHierarchy: true }, ServerAnswerSeconds);
        var tapped = false;
        for (var tap = 0; tap < feature.Taps; tap++)
        {
            var target = In(() => feature.Claim(popup));
            if (target is not { ActiveInHierarchy: true })
                break;
            Driver.TapAt(Driver.AimAt(target));
            Driver.Step((int)(feature.TapSeconds * 60));
            // A claim the server answers is paid once the answer is in.
            if (feature.NeedsServer)
                WaitReal(static () => true, ServerAnswerSeconds);
            tapped = true;
        }
        return tapped;
    }

    /// <summary>Confirms the practice store's question, as the player answers it on screen.</summary>
    public void ConfirmPurchase()
    {
        var store = In(() =>
            (Tessaro.Local.Store.LocalStore)Engine.World.Current.Services.Get<Engine.Platform.IStoreService>()
        );
        Driver.WaitUntil(() => store.Open is not null, "the store's question");
        In(() => store.Open!.Buy());
        Driver.Step(90);
    }

    /// <summary>
    /// Steps at about real speed until the condition holds and the game has had its server's answers for a few frames,
    /// or, when it does not hold, until the game has awaited nothing for <paramref name="settleSeconds"/> of game time.
    /// The game awaits its server while it connects and while a socket request or an HTTP call is unanswered. A
    /// loaded machine only makes answers and frames slower, which lengthens the wait and cannot cut it short; the
    /// generous bound only stops a game that never stops waiting.
    /// </summary>
    public void WaitReal(Func<bool> condition, double settleSeconds)
    {
        var bound = DateTime.UtcNow.AddSeconds(ServerBusySeconds);
        var settleFrames = (int)(settleSeconds * 60);
        var quiet = 0;
        while (quiet < settleFrames && !(quiet >= AnswerFrames && In(condition)) && DateTime.UtcNow < bound)
        {
            quiet = AwaitsServer() ? 0 : quiet + 1;
            Driver.Step();
            Thread.Sleep(5);
        }
    }

    // With the server away nothing it could answer is awaited: the game's calls fail at once and it retries them.
    bool AwaitsServer() =>
        server is not null
        && (
            http is { Waiting: true }
            || In(static () =>
                Tessaro.Online.Connection.Instance is { } connection
                && (connection.Connecting || connection.callbacks.Values.Any(static waiting => waiting.Count > 0))
            )
        );

    /// <summary>A lesson the screen starts over its first showing is skipped, as its skip button does.</summary>
    void SkipLesson()
    {
        if (!In(static () => Tessaro.Tutorials.TutorialManager.Instance is { IsShowing: true }))
            return;
        In(static () => Tessaro.Tutorials.TutorialManager.Instance!.SkipTutorial());
        Driver.Step(30);
    }

    /// <summary>
    /// Lets a prize's flight end as a tap on it does, then closes every popup on top as the back key does.
    /// </summary>
    public void CloseAll(Func<bool>? until = null)
    {
        for (var i = 0; i < 20; i++)
        {
            if (until is not null && In(until))
                return;
            SkipLesson();
            if (In(static () => Tessaro.Online.SignInManager.Instance is { profileSetupPanel.IsOpen: true }))
                In(static () => Tessaro.Online.SignInManager.Instance!.OnFinishSetupProfile());
            else if (In(() => SpawnerManager.Instance is { IsSpawning: true }))
                In(static () =>
                {
                    foreach (var spawner in SpawnerManager.Instance!.runningSpawners.OfType<PrizeSpawner>().ToList())
                        spawner.OnContinueClick();
                });
            else if (In(() => PopupManager.Instance is { popupStacks.Count: > 0 }))
                In(QvSceneManager.CloseTopPopup);
            else
                return;
            Driver.Step(60);
        }
    }

    GameDriver Open(DateTime at)
    {
        var host = new HeadlessHost(
            clock =>
                GameBoot.CreateWorld(
                    new BootSettings
                    {
                        Repeatable = true,
                        HostClock = clock,
                        DataFolder = folder,
                        Launch = new LaunchOptions { Server = address?.ToString() },
                        InstallServices = world =>
                        {
                            Tessaro.Local.LocalServices.Install(
                                world,
                                new Tessaro.Local.LocalServiceOptions
                                {
                                    Data = folder,
                                    StorePrices = Prices,
                                    ServerAddress = address,
                                }
                            );
                            http = new WatchedHttp(world.Services.Get<IHttpService>());
                            world.Services.Register<IHttpService>(http);
                        },
                    }
                ),
            at
        );
        GameBoot.Start(host.World);
        var driver = new GameDriver(host);
        // Heard from the first frame on: a prize the game pays by itself while it loads counts too.
        driver.InWorld(() => Tessaro.Player.UserAssistant.PrizeGranted += Heard);
        driver.Step();
        driver.WaitUntil(
            () => HomeManager.Instance is { IsShowing: true } && SceneLoader.Instance is { IsLoading: false },
            "the home shown",
            1800
        );
        if (server is not null)
            driver.WaitFor(() => Tessaro.Online.SignInManager.IsLoggedIn, "the sign-in", LoginSeconds);
        Driver = driver;
        opening = null;
        // The home's start steps (a welcome, the day's login reward) are answered before the feature is looked at.
        for (var look = 0; look < SettleLooks; look++)
        {
            if (OpenUntil is { } until && driver.InWorld(until))
                break;
            CloseAll(OpenUntil);
            driver.Step(30);
        }
        return driver;
    }

    DateTime ServerNow() => opening ?? Now;

    /// <summary>Reads the game server's own state, as its requests do.</summary>
    public T OnServer<T>(Func<Tessaro.Server.Data.ServerState, T> read)
    {
        var state = (server ?? throw new InvalidOperationException("no server")).State;
        lock (state.Gate)
            return read(state);
    }

    /// <summary>A clock read from the game's.</summary>
    sealed class GameTime(Func<DateTime> now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(now(), DateTimeKind.Utc));
    }

    void Heard(PrizeData prize, string source)
    {
        var ours =
            sources.Contains(source)
            || sources.Any(s => s.StartsWith('_') && source.EndsWith(s, StringComparison.Ordinal));
        if (!ours || Now == lastPaid)
            return;
        lastPaid = Now;
        Paid++;
    }

    void Close()
    {
        using (Driver.World.Enter())
            Driver.Host.Close();
        Driver.Dispose();
    }

    public void Dispose()
    {
        Close();
        Server(up: false);
        folder.Unlock();
        try
        {
            Directory.Delete(folder.Root, recursive: true);
        }
        catch (IOException) { }
    }
}
