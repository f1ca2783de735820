using Tessaro.Content.Boot;
using Tessaro.Engine;
using Tessaro.Engine.Audio;
using Tessaro.Engine.Audio.Synthesis;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Storage;
using Tessaro.Local;
using Tessaro.Local.Accounts;
using Tessaro.Local.Ads;
using Tessaro.Local.Store;

namespace Tessaro.Desktop;

/// <summary>The local stand-ins for the outside services, as the program and the tools install them.</summary>
public static class StandIns
{
    public static Action<World> For(DataFolder? folder, LaunchOptions launch) =>
        world =>
        {
            LocalServices.Install(
                world,
                new LocalServiceOptions
                {
                    Data = folder,
                    ServerAddress = launch.Server is { } server ? new Uri(server) : null,
                    Sounds = world.Services.TryGet<SoundLibrary>(out var sounds) ? sounds : null,
                    Audio = world.Services.TryGet<IAudioDevice>(out var audio) ? audio : null,
                    StorePrices = StorePrices(),
                }
            );
            // The practice store asks on screen whether to buy, practice advertisements show a card and the practice
            // sign-in lists the local test accounts.
            if (world.Services.TryGet<IStoreService>(out var store) && store is LocalStore local)
                local.View = new StoreDialogOverlay();
            if (world.Services.TryGet<IAdMediationService>(out var ads) && ads is LocalAds practice)
                practice.View = new AdScreenOverlay();
            if (world.Services.TryGet<IAccountSignIn>(out var accounts) && accounts is LocalAccounts picker)
                picker.View = new AccountPickerOverlay();
        };

    /// <summary>The practice store sells every pack of the game's catalogue at its dollar price.</summary>
    private static Dictionary<string, decimal> StorePrices() =>
        Tessaro.Services.Store.IAPCatalogue.Packs().ToDictionary(p => p.ProductId, p => (decimal)p.defaul_USD);
}
