using System.Collections;
using Tessaro.Services.Haptics;

namespace Tessaro.Pieces.Specials;

public partial class NodeBomb : IMixable
{
    public const float RocketMixDelay = 0.05f;
    public const float FlyerMixDelay = 0.03f;

    /// <summary>The pause between two detonations of the copies a mix made, by the kind of copy.</summary>
    public static float MixDelay(List<ISlotContent> chips)
    {
        if (chips.Count == 0)
            return 0;
        return chips[0].itemID switch
        {
            ItemID.CrossGrayBomb => RocketMixDelay,
            ItemID.GrayBomb => 0,
            ItemID.Flyer => FlyerMixDelay,
            _ => RocketMixDelay,
        };
    }

    /// <summary>The template chip of a special partner; none for a plain shot.</summary>
    private static IChip? PartnerTemplate(IChip? secondChip) =>
        secondChip is IBomb && secondChip.original is { } template ? template.GetComponent<IChip>() : null;

    /// <summary>A mix ray arrived: its chip becomes a held-back copy of the partner special.</summary>
    public void EmitBomb(Slot slot, ItemID spreadID)
    {
        VibrateManager.HapticFailure();
        CountLightning();
        if (slot.chip is not { } chip || bombReference is null)
            return;
        chip.targeted = false;
        if (slot.isProtectModifier)
        {
            var cover = HitContext.Spawn(HitReason.Universal, ItemID.None, ItemColor.Unknown, ItemID.None, false);
            slot.Hit(cover, true, false, 1f);
            return;
        }
        slot.CheckSpreadModifier(HitContext.Spawn(HitReason.Unknown, ItemID.None, ItemColor.Unknown, spreadID, false));
        var copy = FieldAssistant.Add(
            bombReference,
            slot,
            targetColor,
            true,
            null,
            Side.Top,
            CrossDirection.Random,
            true
        );
        if (copy is null)
            return;
        copy.targeted = true;
        emittedBombs.Add(copy);
    }

    /// <summary>The context every copy is hit with: on the slots of the ray targets still standing.</summary>
    private HitContext CopiesContext()
    {
        var group = simpleChipRayTargets.Select(t => t.nextSlot).ToList();
        simpleChipRayTargets.Clear();
        return HitContext.Spawn(group, HitReason.Unknown, itemID, targetColor, ItemID.None, false);
    }

    /// <summary>Sets the copies off row by row from the top of the active area, left to right, at the copies' pace.</summary>
    private IEnumerator DetonateCopies(bool mixFlyer)
    {
        var context = CopiesContext();
        var flyers = mixFlyer ? BoardFlyerTargets(true) : null;
        var mixDelay = MixDelay(emittedBombs);
        if (mixDelay > 0)
        {
            var first = Pause(mixDelay);
            while (first.MoveNext())
                yield return null;
        }
        foreach (var cell in CellsTopFirst())
        {
            if (!SetOffCopyAt(cell, context, flyers))
                continue;
            if (mixDelay <= 0)
                continue;
            var pause = Pause(mixDelay);
            while (pause.MoveNext())
                yield return null;
        }
        stack.Remove(targetColor);
        isMixing = false;
    }

    /// <summary>
    /// The cells of the active area, top row first; a scrolled deep level keeps its rows above the design height,
    /// and a copy there must still go off.
    /// </summary>
    private static IEnumerable<int2> CellsTopFirst()
    {
        var active = SessionInfo.current?.activeArea;
        var soCot = SessionInfo.current?.design.width ?? 0;
        if (active is null)
            yield break;
        for (var row = active.up; row >= active.down; row--)
        {
            for (var column = 0; column < Math.Max(soCot, active.right + 1); column++)
                yield return int2.Get(column, row);
        }
    }

    /// <summary>Releases the copy standing at a cell and hits it; false when there is none or it is gone.</summary>
    private bool SetOffCopyAt(int2 cell, HitContext context, DiscoFlyerTargets? flyers)
    {
        var at = Slot.all[cell];
        if (at is null)
            return false;
        var index = emittedBombs.FindIndex(b => ReferenceEquals(b.slot, at));
        if (index < 0)
            return false;
        var copy = emittedBombs[index];
        emittedBombs.RemoveAt(index);
        if (copy.killed || !copy.Owner.ActiveInHierarchy)
            return false;
        copy.targeted = false;
        if (flyers is not null && copy is Flyer.RocketChip flyer)
        {
            var (target, score) = flyers.Next(at.isSpreadModifier);
            flyer.SetPresetTarget(target, score);
        }
        if (copy is GrayBomb bomb)
        {
            bomb.commonHitContextID = context.id;
            bomb.MixFromDisco = true;
        }
        copy.Hit(context, false);
        return true;
    }

    /// <summary>The flyer targets of the board: by score for a paced mix end, in plain order for a release.</summary>
    private static DiscoFlyerTargets BoardFlyerTargets(bool byScore)
    {
        var found = Flyer
            .FlyerScoring.FindTargets(null, CrossDirection.Random, false, ItemID.None, true, false)
            .ToList();
        var flyerPoint = byScore ? DiscoFlyerTargets.ByScore(found) : found;
        var flyerPointSpread = GoalWantsSpread()
            ? Flyer.FlyerScoring.FindTargets(null, CrossDirection.Random, false, ItemID.Jelly, true, false).ToList()
            : [];
        var zero = BaseContentGenerator.FindTargetsSimpleChipOrEmpty(true, true);
        return new DiscoFlyerTargets(
            flyerPoint,
            flyerPointSpread,
            zero,
            Flyer.FlyerTargets.CanSendFlyerToTarget,
            byScore
        );
    }

    private static bool GoalWantsSpread() =>
        SessionInfo.current?.goals.Any(g => ItemType.IsSpread(g.GetTargetID())) ?? false;
}
