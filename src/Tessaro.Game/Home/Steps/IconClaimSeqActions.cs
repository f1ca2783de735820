using Tessaro.Engine.Routines;

namespace Tessaro.Home;

/// <summary>
/// A won level's items flown into one of the home's own icons; ready for a builder that plays them on the home, where
/// the level-complete popup uses <see cref="EventClaimSeqAction"/> on its own row.
/// </summary>
public abstract class IconClaimSeqAction(int number) : SeqAction
{
    public int number { get; set; } = number;
    private bool done;

    public override void Init()
    {
        priority = EventClaimSeqAction.ResultPriority;
        seqType = SeqType.Parallel;
    }

    /// <summary>The home's icon of this event; none outside the menu scene.</summary>
    protected abstract InfoBase? Icon { get; }

    public override IEnumerator<object?> DoAction()
    {
        if (Icon is not { } icon)
        {
            Landed();
            yield break;
        }
        icon.PlayResultAnimation(number, Landed);
        yield return Wait.Until(() => done);
    }

    protected void Landed()
    {
        OnEventCompleted();
        done = true;
    }
}

/// <summary>The won coins' share flying into the home's piggy bank.</summary>
public sealed class PiggyBankClaimSeqAction(int number) : IconClaimSeqAction(number)
{
    protected override InfoBase? Icon => HomeManager.Instance?.piggyBankInfo;
}

/// <summary>The won keys flying into the home's season pass.</summary>
public sealed class SeasonPassClaimSeqAction(int number) : IconClaimSeqAction(number)
{
    protected override InfoBase? Icon => HomeManager.Instance?.seasonPassInfo;
}

/// <summary>The won energy flying into the home's Vozuvi Red icon, after half a second; the group does not wait for it to start.</summary>
public sealed class EnergyWarClaimSeqAction(int number) : IconClaimSeqAction(number)
{
    private const float StartDelay = 0.5f;

    protected override InfoBase? Icon => HomeManager.Instance?.energyWarInfo;

    public override IEnumerator<object?> DoAction()
    {
        yield return Wait.ForSeconds(StartDelay);
        if (Icon is { } icon)
            icon.PlayResultAnimation(number, OnEventCompleted);
        else
            OnEventCompleted();
    }
}

/// <summary>The won batteries flying into the home's Zodedir Adodoz icon, one step at a time before the others.</summary>
public sealed class BookHuntClaimSeqAction(int number) : IconClaimSeqAction(number)
{
    protected override InfoBase? Icon => HomeManager.Instance?.bookInfo;

    public override void Init()
    {
        priority = 50;
        seqType = SeqType.WaitToFinish;
    }
}
