using Tessaro.Engine;
using Tessaro.Events;
using Tessaro.LiveOps;
using Tessaro.Ui;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Content.Events;

/// <summary>The Zodedir Adodoz's pictures: the track under way and at its end, a level's batteries, its rules open and ended.</summary>
public static class BookHuntShots
{
    public static readonly string[] Names =
    [
        "book-hunt",
        "book-hunt-end",
        "book-hunt-claim",
        "book-hunt-start",
        "book-hunt-ended",
        "start-level-card-hunt",
    ];

    public static void Register(World world, string prefix, Action<Action> build)
    {
        world.Scenes.Register(prefix + "book-hunt", _ => build(() => ShowTrack(23)));
        world.Scenes.Register(prefix + "book-hunt-end", _ => build(() => ShowTrack(5000)));
        world.Scenes.Register(prefix + "book-hunt-claim", _ => build(ShowClaim));
        world.Scenes.Register(prefix + "book-hunt-start", _ => build(() => ShowRules(false)));
        world.Scenes.Register(prefix + "book-hunt-ended", _ => build(() => ShowRules(true)));
        world.Scenes.Register(prefix + "start-level-card-hunt", _ => build(ShowCard));
    }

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
        Started(12);
        BookHuntClaimPopup.Instance?.Show(14);
    }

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
