using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Events;
using Tessaro.Online;

namespace Tessaro.Home;

/// <summary>
/// A joined round that ended while the player was away opens its board at the home's start: the standing at the
/// round's end, with its claim when it was won. Once the board has closed the calendar is asked again, so the next
/// round is offered only after this one's result was seen.
/// </summary>
public sealed class RoundResultSeqAction : SeqAction
{
    public readonly LiveEvent liveEvent;

    public RoundResultSeqAction(LiveEvent liveEvent, int priority)
    {
        this.liveEvent = liveEvent;
        this.priority = priority;
    }

    public override void Init() => seqType = SeqType.WaitToFinish;

    public override IEnumerator<object?> DoAction()
    {
        yield return SequenceManager.WaitPopupReady();
        if (Open() is { } popup)
        {
            yield return Wait.Until(() => popup.DoneHidden || !popup.IsAlive());
            EventManager.Instance?.CheckEventStart();
        }
        OnEventCompleted();
    }

    /// <summary>
    /// The board, as the event's icon opens it; none offline, where these boards cannot load, so the result stays
    /// on the icon for later.
    /// </summary>
    BasePopup? Open()
    {
        if (!Connection.IsReachable)
            return null;
        HomeManager.Instance?.PlayHomeOutAnimation();
        return liveEvent switch
        {
            LiveEvent.EnergyWar => EnergyWarPopups.Open(EnergyWarStatus.Instance),
            LiveEvent.BoatRace => CarRacePopups.Open(BoatRaceStatus.Instance),
            _ => null,
        };
    }
}
