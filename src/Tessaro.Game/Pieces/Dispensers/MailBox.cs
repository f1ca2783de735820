using Tessaro.Engine.Animation;

namespace Tessaro.Pieces.Dispensers;

/// <summary>The mailbox: every hit posts a letter to the goal; when the goal needs no more, it shuts and stays.</summary>
public sealed class MailBox : BaseBlock
{
    public const string SpawnClip = "Spawn";
    public const string CloseClip = "Close";
    private const int ShutPoint = -5;

    /// <summary>The state hash of a letter going out.</summary>
    public static readonly int Spawn_Hash = ClipHash.Of(SpawnClip);

    public ClipStateMachine? animController;

    public override bool CanHitWithContext(HitContext? hitContext, bool ignoreLayer)
    {
        if (!base.CanHitWithContext(hitContext, ignoreLayer))
            return false;
        // From the start, so that letters posted in quick succession each rattle the box.
        animController?.PlayAt(SpawnClip, 0f);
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
    /// <summary>The state hash of the shut box.</summary>
    public static readonly int closeHash = ClipHash.Of(MailBox.CloseClip);

    public ClipStateMachine? animController;

    public override void OnReachedLimit()
    {
        base.OnReachedLimit();
        animController?.Play(closeHash);
        if (content is { hasAnimation: true } box)
            box.contentAims[0].Play(MailBox.CloseClip, null, ItemColor.Unknown);
    }
}
