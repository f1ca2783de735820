using Tessaro.LiveOps;

namespace Tessaro.Game.Tests.Player;

/// <summary>A live event in a chosen state that records what was booked into it.</summary>
public sealed class FakeEvent(int state = JoinState.Joined) : LiveEventView
{
    public int state = state;
    public int added;
    public int losses;
    public bool atTop;
    public int count;
    public bool active = true;
    public bool finished;
    public StatusBase? status;
    public int[] info = [];

    public override int State => state;

    public override StatusBase? Status => status;

    public override int[] InfoValues => info;

    public override bool AtTop => atTop;

    public override int Count => count;

    public override bool IsActive => active;

    public override bool IsFinished => finished;

    public override void Add(int amount) => added += amount;

    /// <summary>The state a loss moves the event to, as a lucky wheel leaves its joined state; none keeps it.</summary>
    public int? stateAfterLose;

    public override void OnLose()
    {
        losses++;
        state = stateAfterLose ?? state;
    }

    public static FakeEvent Register(LiveEvent liveEvent, int state = JoinState.Joined)
    {
        var view = new FakeEvent(state);
        LiveEvents.Register(liveEvent, view);
        return view;
    }
}

/// <summary>A bare feature state with a chosen unlock level.</summary>
public sealed class FakeStatus(int unlockLevel) : StatusBase(unlockLevel);
