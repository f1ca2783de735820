using Tessaro.Engine.Routines;

namespace Tessaro.Home;

/// <summary>
/// A won level's items for one event fly into its icon after a short delay; the claim steps of a result run side by
/// side and their group ends when the slowest has landed.
/// </summary>
public class EventClaimSeqAction : SeqAction
{
    public const int ResultPriority = 51;

    public readonly InfoBase infoBase;
    public readonly float delay;
    private bool done;

    public EventClaimSeqAction(InfoBase infoBase, int number, int priority, float delay)
    {
        this.infoBase = infoBase;
        this.number = number;
        this.priority = priority;
        this.delay = delay;
    }

    /// <summary>How many items fly in.</summary>
    public virtual int number { get; set; }

    public override void Init()
    {
        priority = 50;
        seqType = SeqType.Parallel;
    }

    public override IEnumerator<object?> DoAction()
    {
        yield return Wait.ForSeconds(delay);
        infoBase.PlayResultAnimation(number, Landed);
        yield return Wait.Until(() => done);
    }

    private void Landed()
    {
        OnEventCompleted();
        done = true;
    }
}
