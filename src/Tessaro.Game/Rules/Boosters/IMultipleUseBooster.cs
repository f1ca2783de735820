namespace Tessaro.Rules;

/// <summary>
/// A booster that stays active, waiting for its aim, until it is aimed or cancelled; each concrete booster gives
/// its aim rule and its effect.
/// </summary>
public abstract class IMultipleUseBooster : IBooster
{
    public bool canceled;
    public bool accepted;

    /// <summary>The booster reached the end of its course; false after a failure in the middle of it.</summary>
    public bool finished { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        canceled = false;
        accepted = false;
        finished = false;
        ForgetAim();
    }

    public void Cancel() => canceled = true;

    public void Accept() => accepted = true;

    public void NoAccept() => accepted = false;

    public bool IsCanceled() => canceled;

    public bool IsAccepted() => accepted;

    /// <summary>The common course: wait for the aim, book the use, run the effect and hand the board to matching.</summary>
    public override IEnumerator<object?> Logic()
    {
        var assistant = BoosterAssistant.Instance!;
        assistant.boosterMode = PlayingMode.Booster;
        BoosterClicks.Listen(OnSlotClick);
        while (!IsAimComplete() && !canceled)
            yield return null;
        BoosterClicks.Forget(OnSlotClick);
        if (canceled)
            assistant.boosterMode = PlayingMode.Wait;
        else
        {
            if (BooksUse)
                OnBoosterUsed();
            yield return Effect();
            // Boosters spend no move, so the rule is told to run the board's move reactions as after one.
            if (LevelRule.current is { } rule)
                rule.eachMoveReaction++;
            assistant.boosterMode = PlayingMode.Matching;
        }
        Finish();
    }

    /// <summary>Clears the selection, forgets the aim and releases the booster; also the clean-up after a failure.</summary>
    public void Finish()
    {
        BoosterClicks.Forget(OnSlotClick);
        if (SessionInfo.current is { SelectedBooster: IBooster selected } session && selected.itemID == itemID)
            session.SelectedBooster = null;
        ForgetAim();
        finished = true;
        if (ReleasesAtFinish)
            Kill();
    }

    /// <summary>False when the booster lets an animation play out after its course and releases itself then.</summary>
    protected virtual bool ReleasesAtFinish => true;

    /// <summary>A tap on a slot while the booster waits; a tap that completes a valid aim locks out cancelling.</summary>
    protected abstract void OnSlotClick(Slot slot);

    protected abstract bool IsAimComplete();

    protected abstract IEnumerator<object?> Effect();

    protected abstract void ForgetAim();

    /// <summary>Whether a use is booked; the jester hat books none.</summary>
    protected virtual bool BooksUse => true;
}
