using Tessaro.Engine;
using Tessaro.Events;
using Tessaro.LiveOps;
using Tessaro.Ui;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Content.Events;

/// <summary>The Zodedir Adodoz's pictures: the track under way and at its end, a level's batteries, its rules open and ended.</summary>
public static class BookHuntShots
{
    public static readonly EventShotSet Shots = new([
        ("book-hunt", () => ShowTrack(23)),
        ("book-hunt-end", () => ShowTrack(5000)),
        ("book-hunt-claim", ShowClaim),
        ("book-hunt-start", () => ShowRules(false)),
        ("book-hunt-ended", () => ShowRules(true)),
        ("start-level-card-hunt", ShowCard),
    ]);

    static BookHuntStatus Started(int batteries)
    {
        var hunt = BookHuntStatus.Instance;
        hunt.StartEvent(LiveOpsID.Book_Hunt, EventShots.RunEnd);
        hunt.UnlockShowed = true;
        if (batteries > 0)
            hunt.AcquiredNumber += batteries;
        return hunt;
    }

    static void ShowTrack(int batteries) => BookHuntPopup.Instance?.Show(Started(batteries));

    static void ShowClaim()
    {
        // The batteries fly on the interface layers, which a picture taken on its own has not made yet.
        Ui.Layers.InterfaceLayers.Create();
        Started(12);
        // In play the result opens over a home already loaded. Opened while the picture's scene is still being built,
        // its flight would be ended at once by the flight layer's clearing after each scene load, whenever an
        // earlier picture has made that layer.
        EventShots.Later(ResultDelayFrames, static () => BookHuntClaimPopup.Instance?.Show(14));
    }

    const int ResultDelayFrames = 1;

    // The battery holds still while it pops in, then flies up with a slow start: the usual settle would take it
    // before it leaves, standing over the bar. These frames catch it on its way to the icon, its number fading.
    const int ClaimFlightFrames = 42;

    public static int ExtraFrames(string name) => name == EventShots.Prefix + "book-hunt-claim" ? ClaimFlightFrames : 0;

    static void ShowRules(bool ended)
    {
        var hunt = Started(7);
        if (ended)
            hunt._state = S.Finished;
        BookHuntStartPopup.Instance?.ShowPopup(hunt);
    }

    /// <summary>The level-start popup with the hunt's card: the batteries towards the stage.</summary>
    static void ShowCard()
    {
        Started(7);
        var popup = PopupManager.CreateNewInstance<Tessaro.Popups.StartLevelPopup>(PopupID.StartLevelPopup);
        popup?.Show(Tessaro.Home.HomeManager.GetStartLevelData());
    }
}
