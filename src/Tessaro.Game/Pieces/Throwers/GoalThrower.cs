using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Throwers;

/// <summary>
/// A block that is never destroyed and feeds a goal instead: a few hits charge it, the last one throws goal items
/// onto the board, up to three at a time, until the goal's need has been thrown; then every block of its kind closes.
/// </summary>
public abstract partial class GoalThrower : IBlock, I_ContentGenerator
{
    public const int spawnItemCount = 3;
    public const int NoNeedPoint = -5;
    public const int ChargeReward = 10;

    /// <summary>The flight that carries a thrown item from the block to its cell.</summary>
    public CollectionEffect? collectionEffect;

    /// <summary>The counters this block's kind shares.</summary>
    protected abstract ThrowCounters counters { get; }

    /// <summary>The template of the thrown item.</summary>
    protected abstract ISlotContent? ThrownTemplate { get; }

    /// <summary>The drawing the flight shows.</summary>
    protected virtual string? ThrownSprite => ThrownTemplate?.sprite;

    /// <summary>The colour the thrown item is created in.</summary>
    protected abstract ItemColor ThrownColor { get; }

    /// <summary>The item the charging hits report to the goals.</summary>
    protected abstract ItemID ChargeItem { get; }

    /// <summary>The wait between a throw's start and its flight, while the block plays its throw.</summary>
    protected abstract float WaitSpawnAnim { get; }

    /// <summary>Where the flights start.</summary>
    protected virtual SceneObject ThrowFrom => Owner;

    public abstract bool IsClosed { get; }

    public override bool CanItContainChip() => false;

    public override int FlyerTargetMax(Slot s) => counters.prepareGenerateCount;

    /// <summary>A closed block, or one with nothing left to send, takes no hits.</summary>
    public override bool CanHitWithContext(HitContext? hitContext, bool ignoreLayer)
    {
        if (IsClosed || counters.prepareGenerateCount < 1)
            return false;
        return base.CanHitWithContext(hitContext, ignoreLayer);
    }

    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        if (IsNearMatchHitSolution(hitPos, hitContext))
            Hit(hitContext, false);
    }

    /// <summary>A hit charges the block, or throws when it was fully charged; it never costs a layer.</summary>
    public override bool DoHit(HitContext? hitContext, bool ignoreLayer)
    {
        AddHitContext(hitContext);
        if (hitContext?.reason == HitReason.Universal)
            ChargeFully();
        OnHit(hitContext);
        return true;
    }

    /// <summary>Reports the charge to the goals, then moves the block on to its next state.</summary>
    public void OnHit(HitContext? hitContext)
    {
        Foundation.SafeInvokeUtil.SafeInvoke(Project.OnTargetLayerChanged, ChargeItem, ChargeReward);
        Advance();
    }

    /// <summary>Puts the block in its last charging state, so that the next advance throws.</summary>
    protected abstract void ChargeFully();

    /// <summary>Moves to the next state; from the last charging state it reopens and throws.</summary>
    protected abstract void Advance();

    /// <summary>Shows the closed state: it takes no more hits for the rest of the level.</summary>
    protected abstract void Close();

    /// <summary>What the freshly landed item does.</summary>
    protected virtual void OnLanded(ISlotContent item) { }

    protected int PointOr(int index) =>
        counters.prepareGenerateCount < 1 ? NoNeedPoint
        : pointLayers.Count == 0 ? 0
        : pointLayers[Math.Clamp(index, 0, pointLayers.Count - 1)];

    /// <summary>The first goal still open whose target is <paramref name="target"/>.</summary>
    protected static ILevelGoal? OpenGoalFor(ItemID target) =>
        SessionInfo.current?.goals.FirstOrDefault(g => !g.IsComplete() && g.GetTargetID() == target);
}
