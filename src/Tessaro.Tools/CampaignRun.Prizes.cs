using Tessaro.Player;
using Tessaro.Ui;

namespace Tessaro.Tools;

// The player takes the events' prizes: a claim pressed where an event's screen offers one, and the screen of an event
// with a prize waiting opened from its home icon once a day.
public sealed partial class CampaignRun
{
    // An icon may slide the home out before its screen opens; the player waits that long before looking again.
    private const int IconPatienceFrames = 60;

    // The events whose home icon the player has tapped today for the prize it waits with.
    private readonly HashSet<LiveEvent> iconsTapped = [];

    /// <summary>
    /// Some events pay only from their own screen, opened from the home icon: with the home free, the player taps,
    /// once a day, the icon of an event that has a prize waiting.
    /// </summary>
    private bool TappedPrizeIcon()
    {
        foreach (var kind in Enum.GetValues<LiveEvent>())
        {
            var view = LiveEvents.Of(kind);
            if (!view.HasPrizeUnclaim || view.Event?.EventInfo is not { Owner.ActiveInHierarchy: true } icon)
                continue;
            if (!iconsTapped.Add(kind))
                continue;
            Log($"tapped the {kind} icon for its prize");
            // The icon's own button, as a finger reaches it; some icons open their screens only through it.
            if (icon.Owner.GetComponent<Engine.Ui.Button>() is { IsInteractable: true } button)
                button.Click();
            else
                icon.OnIconClick();
            return true;
        }
        return false;
    }

    // The names event screens give their claim button.
    private static readonly string[] claimButtons = ["claimBtn", "btnClaim"];

    // The screens whose claim the player has pressed since the home was last free: a claim that does not take (the
    // standings could not be read) leaves its screen open, and the player then closes it.
    private readonly HashSet<BasePopup> claimedOn = [];

    /// <summary>An event's screen that offers its prize: the player takes it, once.</summary>
    private bool Claimed(BasePopup top)
    {
        if (CalendarSources.FeatureOf(top) is null || claimedOn.Contains(top))
            return false;
        foreach (var name in claimButtons)
        {
            if (
                top.GetType().GetField(name)?.GetValue(top) is Engine.Ui.Button
                {
                    IsInteractable: true,
                    Owner.ActiveInHierarchy: true
                } claim
            )
            {
                claimedOn.Add(top);
                claim.Click();
                return true;
            }
        }
        return false;
    }
}
