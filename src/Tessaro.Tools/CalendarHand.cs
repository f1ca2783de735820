using System.Reflection;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Player;
using Tessaro.Popups;
using Tessaro.Tutorials;
using Tessaro.Ui;

namespace Tessaro.Tools;

/// <summary>
/// The calendar run's player at the screens: takes a waiting prize, accepts an event's invitation once, confirms,
/// taps through rewards and lessons, and otherwise closes what is open as its own button would.
/// </summary>
public sealed class CalendarHand
{
    // The buttons an invitation offers, by the names the popups give them.
    static readonly string[] JoinButtons = ["btnJoin", "btnPlay", "btnStart", "btnStartRace", "btnContinue", "joinBtn"];

    // The piggy bank's break button is its claim: it buys the bank through the practice store.
    static readonly string[] ClaimButtons = ["claimBtn", "btnClaim", "btnBreak"];

    // A player looks at a popup for a moment before touching it; the result of a level is watched longer, so that
    // the events' steps that play over it can finish.
    const int LookFrames = 30;
    const int ResultFrames = 240;
    const int IconPatienceFrames = 60;

    // A claim that does nothing (the board could not be read) is tried a few times before the player gives up.
    const int ClaimTries = 3;

    // The cells' own prize buttons, by the captions that name them, and how many a screen gets in a day.
    static readonly string[] CellButtons = ["Claim", "Free", "SPIN"];
    const int CellTaps = 8;
    const int CellPatienceFrames = 45;

    readonly HashSet<BasePopup> accepted = [];
    readonly Dictionary<BasePopup, int> claimTries = [];
    readonly Dictionary<BasePopup, int> cellTaps = [];
    int sinceCellTap = CellPatienceFrames;
    readonly HashSet<LiveEvent> iconsTapped = [];
    BasePopup? looking;
    int sinceIcon = IconPatienceFrames;
    int lookedFrames;

    /// <summary>What the hand did, for the day's log: claims made and invitations accepted.</summary>
    public int Claims { get; private set; }

    public int Joins { get; private set; }

    /// <summary>Home icons tapped for a prize they showed.</summary>
    public int IconClaims { get; private set; }

    /// <summary>Hears each touch, for a trace.</summary>
    public Action<string>? OnTouch;

    /// <summary>Hears each claim button pressed on an event's screen, with that event.</summary>
    public Action<LiveEvent>? OnClaim;

    public void NewDay()
    {
        accepted.Clear();
        iconsTapped.Clear();
        claimTries.Clear();
        cellTaps.Clear();
    }

    /// <summary>One touch on whatever waits on top; false when nothing did.</summary>
    public bool Touch(bool wantLevel)
    {
        if (AnsweredStore())
            return true;
        if (SpawnerManager.Instance is { IsSpawning: true } spawners)
        {
            foreach (var spawner in spawners.runningSpawners.OfType<PrizeSpawner>().ToList())
                spawner.OnContinueClick();
            return true;
        }
        if (TutorialManager.Instance is { IsShowing: true } tutorials)
        {
            tutorials.SkipTutorial();
            return true;
        }
        if (PopupManager.Instance is not { } popups)
            return false;
        if (popups.popupStacks.Count == 0)
            return TappedPrizeIcon();
        var top = popups.popupStacks[^1];
        if (!top.DoneShow || !LookedAt(top))
            return true;
        OnTouch?.Invoke(top.GetType().Name);
        if (top is LevelCompletePopup complete)
        {
            complete.OnTapScreen();
            return true;
        }
        if (top is StartLevelPopup start)
        {
            if (wantLevel)
                start.Play();
            else
                start.CloseAsItsButton();
            return true;
        }
        if (claimTries.GetValueOrDefault(top) < ClaimTries && Pressed(top, ClaimButtons))
        {
            claimTries[top] = claimTries.GetValueOrDefault(top) + 1;
            Claims++;
            if (CalendarSources.FeatureOf(top) is { } kind)
                OnClaim?.Invoke(kind);
            return true;
        }
        if (TappedCellPrize(top))
            return true;
        if (top is Ui.Framework.ConfirmPopup confirm)
        {
            confirm.OnOKClick();
            return true;
        }
        if (accepted.Add(top) && Pressed(top, JoinButtons))
        {
            Joins++;
            return true;
        }
        QvSceneManager.CloseTopPopup();
        return true;
    }

    /// <summary>
    /// A prize some events pay only from their own screen, opened from the home icon: once the home stands still,
    /// the hand taps, once a day, an icon that shows an unclaimed prize or its badge, as a player answers its alert.
    /// </summary>
    bool TappedPrizeIcon()
    {
        if (HomeManager.Instance is not { IsShowing: true } || SequenceManager.Instance is { IsPlayingSequence: true })
            return false;
        // An icon may slide the home out before its screen opens; the next icon waits until that has had its time.
        if (sinceIcon < IconPatienceFrames)
        {
            sinceIcon++;
            return true;
        }
        foreach (var kind in Enum.GetValues<LiveEvent>())
        {
            var view = LiveEvents.Of(kind);
            if (view.Event?.EventInfo is not { Owner.ActiveInHierarchy: true } icon)
                continue;
            // A prize the event says is waiting, or the badge a player sees on its icon.
            if (!view.HasPrizeUnclaim && icon.alertIcon is not { ActiveInHierarchy: true })
                continue;
            if (!iconsTapped.Add(kind))
                continue;
            OnTouch?.Invoke(icon.GetType().Name);
            sinceIcon = 0;
            // The icon's own button, as a finger reaches it; some icons open their screens only through it.
            if (icon.Owner.GetComponent<Button>() is { IsInteractable: true } button)
                button.Click();
            else
                icon.OnIconClick();
            IconClaims++;
            return true;
        }
        return false;
    }

    /// <summary>The practice store asks whether to buy what the player chose; the player says yes.</summary>
    static bool AnsweredStore()
    {
        if (
            !Engine.World.Current.Services.TryGet<Engine.Platform.IStoreService>(out var store)
            || store is not Local.Store.LocalStore { Open: { Answered: false } question }
        )
            return false;
        question.Buy();
        return true;
    }

    bool LookedAt(BasePopup top)
    {
        if (top != looking)
            (looking, lookedFrames) = (top, 0);
        lookedFrames++;
        var patience =
            top is LevelCompletePopup && SequenceManager.Instance is { IsPlayingSequence: true }
                ? ResultFrames
                : LookFrames;
        return lookedFrames >= patience;
    }

    /// <summary>
    /// A prize some screens pay from a cell of their list (a season's prize, a reached stage, a free bundle, the
    /// wheel's spin): the hand takes them one at a time, waiting after each for its flight, a few per screen.
    /// </summary>
    bool TappedCellPrize(BasePopup top)
    {
        if (sinceCellTap < CellPatienceFrames)
        {
            sinceCellTap++;
            return true;
        }
        if (cellTaps.GetValueOrDefault(top) >= CellTaps || SpawnerManager.Instance is { IsSpawning: true })
            return false;
        var button = top
            .Owner.GetComponentsInChildren<Button>()
            .FirstOrDefault(static b =>
                CellButtons.Contains(b.Owner.Name) && b is { IsInteractable: true, Owner.ActiveInHierarchy: true }
            );
        if (button is null)
            return false;
        OnTouch?.Invoke($"{top.GetType().Name} {button.Owner.Name}");
        cellTaps[top] = cellTaps.GetValueOrDefault(top) + 1;
        sinceCellTap = 0;
        button.Click();
        return true;
    }

    /// <summary>Clicks the first of the named buttons that the popup shows and that takes a tap.</summary>
    static bool Pressed(BasePopup popup, string[] names)
    {
        foreach (var name in names)
        {
            var field = popup.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance);
            if (field?.GetValue(popup) is Button { IsInteractable: true, Owner.ActiveInHierarchy: true } button)
            {
                button.Click();
                return true;
            }
        }
        return false;
    }
}
