namespace Tessaro.Pieces.Dispensers;

/// <summary>The mailbox: every hit posts a letter to the goal; when the goal needs no more, it shuts and stays.</summary>
public sealed class MailBox : BaseBlock
{
    public const string SpawnClip = "Spawn";
    public const string CloseClip = "Close";
    private const int ShutPoint = -5;

    public override bool CanHitWithContext(HitContext? hitContext, bool ignoreLayer)
    {
        if (!base.CanHitWithContext(hitContext, ignoreLayer))
            return false;
        if (hasAnimation)
            contentAims[0].Play(SpawnClip, null, color);
        generator?.GenerateGoalItem(GoalDispenser.Above(this));
        return true;
    }

    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection) =>
        CanGenerate() ? GoalDispenser.FirstPoint(this) : ShutPoint;

    public override IEnumerable<string> GetAnimationNames() => [SpawnClip, CloseClip];
}

/// <summary>The mailbox's generator: at the goal's limit the box shuts.</summary>
public sealed class MailBoxContent : BaseContentGeneratorLimited
{
    public override void OnReachedLimit()
    {
        base.OnReachedLimit();
        if (content is { hasAnimation: true } box)
            box.contentAims[0].Play(MailBox.CloseClip, null, ItemColor.Unknown);
    }
}
