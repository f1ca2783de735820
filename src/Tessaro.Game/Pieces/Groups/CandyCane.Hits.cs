using System.Collections;

namespace Tessaro.Pieces.Groups;

public sealed partial class CandyCane
{
    public const int JellyCount = 3;

    /// <summary>One hit shortens each arm at most once and the centre at most once; the root takes every layer.</summary>
    public override bool CanHitWithContext(HitContext? hitContext, bool ignoreLayer)
    {
        if (hitContext is null || !CanHit() || root?.sideHitContexts.GetValueOrDefault(side) is not { } taken)
            return false;
        if (taken.Contains(hitContext) || !GroupRules.AcceptsReason(this, hitContext))
            return false;
        taken.Add(hitContext);
        root.OnHitSide(side);
        if (isRoot)
            return true;
        root.DoHit(hitContext, false);
        return false;
    }

    /// <summary>Hits are numbered afresh at every wait, so what each arm has taken is forgotten with them.</summary>
    public override void ResetHitContext()
    {
        base.ResetHitContext();
        foreach (var taken in sideHitContexts.Values)
            taken.Clear();
    }

    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        if (!hitByNearMatch() || root is not { } owner)
            return;
        foreach (var piece in owner.group.ToList())
        {
            if (piece.slot is { } s && s.position.FourSideDistanceTo(hitPos) < 2)
                piece.Hit(hitContext, false);
        }
    }

    /// <summary>Snaps the tip off the arm that was hit, or off the longest arm when the centre or a bare arm was.</summary>
    public void OnHitSide(Side hitSide)
    {
        var arm = sideGroups.GetValueOrDefault(hitSide) is { Count: > 0 } own
            ? own
            : sideGroups.Values.MaxBy(a => a.Count);
        if (arm is not { Count: > 0 })
            return;
        var tip = arm[^1];
        arm.RemoveAt(arm.Count - 1);
        group.Remove(tip);
        var steps = IE_ChangeSize(hitSide, arm, tip);
        while (steps.MoveNext()) { }
    }

    /// <summary>The arm closes up over its new tip and the old tip leaves the board.</summary>
    public IEnumerator IE_ChangeSize(Side hitSide, List<CandyCane> sideGroup, CandyCane removeItem)
    {
        crushCount++;
        foreach (var piece in sideGroup)
            piece.SetupCorners(sideGroup);
        removeItem.Hide(null);
        crushCount--;
        yield break;
    }

    /// <summary>Once its last arm has gone, the centre drops jelly on up to three cells.</summary>
    public override IEnumerator Destroying()
    {
        while (crushCount > 0)
            yield return null;
        var targets = BaseContentGenerator.FindTargetsAllChip(true, false);
        for (var i = 0; i < JellyCount && targets.Count > 0; i++)
        {
            var target = targets[EngineRandom.Range(0, targets.Count)];
            targets.Remove(target);
            SpawnItem(target);
        }
        var steps = base.Destroying();
        while (steps.MoveNext())
            yield return steps.Current;
    }

    /// <summary>A jelly hops from the cane to the cell and spreads there on landing.</summary>
    public void SpawnItem(Slot target)
    {
        if (spawnItem is not { } jelly)
            return;
        var launched = PieceFlights.Launch(
            spawnEffect,
            (slot?.Owner ?? Owner).Position,
            PieceFlights.SpriteOf(this, jelly.sprite),
            (1f, 1f),
            Engine.Tweens.Ease.InOutQuad,
            effect => effect.SetTarget(target),
            () => Land(jelly, target)
        );
        if (!launched)
            Land(jelly, target);
    }

    private static void Land(ISlotContent jelly, Slot target) =>
        FieldAssistant.Add(jelly, target, ItemColor.Unknown, false, null, Side.Top, CrossDirection.Random, false);
}
