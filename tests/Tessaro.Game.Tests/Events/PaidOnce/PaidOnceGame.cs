using Tessaro.Content.Boot;
using Tessaro.Engine.Hosting;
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
    const double ServerAnswerSeconds = 3;
    const double ServerBusySeconds = 20;

    Tessaro.Server.ServerHost? server;
    Uri? address;

    public PaidOnceGame(PaidOnceFeature feature)
    {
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
        server = OnlineFixture
            .StartServer(
                Path.Combine(folder.Root, "server"),
                address is null ? "http://127.0.0.1:0" : address.GetLeftPart(UriPartial.Authority)
            )
            .GetAwaiter()
            .GetResult();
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
        // A board the server fills shows its claim once the answer is in, which takes real time.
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
    /// Steps at about real speed until the condition holds or the time is up. While the game still waits for the
    /// server (connecting, or a request unanswered) it waits on, up to a longer bound: on a loaded machine the answer
    /// can take longer than the usual time, and a claim not yet shown is not a claim the screen refuses.
    /// </summary>
    void WaitReal(Func<bool> condition, double seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        var bound = DateTime.UtcNow.AddSeconds(ServerBusySeconds);
        while (!In(condition) && (DateTime.UtcNow < until || (AwaitsServer() && DateTime.UtcNow < bound)))
        {
            Driver.Step();
            Thread.Sleep(5);
        }
    }

    bool AwaitsServer() =>
        In(static () =>
            Tessaro.Online.Connection.Instance is { } connection
            && (connection.Connecting || connection.callbacks.Values.Any(static waiting => waiting.Count > 0))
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
    public void CloseAll()
    {
        for (var i = 0; i < 20; i++)
        {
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
                            Tessaro.Local.LocalServices.Install(
                                world,
                                new Tessaro.Local.LocalServiceOptions
                                {
                                    Data = folder,
                                    StorePrices = Prices,
                                    ServerAddress = address,
                                }
                            ),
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
        // The home's start steps (a welcome, the day's login reward) are answered before the feature is looked at.
        for (var look = 0; look < SettleLooks; look++)
        {
            CloseAll();
            driver.Step(30);
        }
        return driver;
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
