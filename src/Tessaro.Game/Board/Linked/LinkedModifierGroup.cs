/*
 * Holds together a modifier piece spread over several cells: members wear down separately, and
 * CanDestroy refuses until the layers of the whole group are gone. Set-up reads the group id, then
 * late set-up collects the members and settles a root, so group is usable only after OnLateSetup.
 * Joins take a separate path: set-up, cover changes and destruction call RebuildNear, which queues
 * members with ContentRebuildManager, and Rebuild later reads the board and redraws the corners.
 */
using System.Collections;
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;
using Tessaro.Levels;
using Tessaro.Rules;

namespace Tessaro.Board;

/// <summary>
/// A modifier that belongs, with the modifiers of its kind and group id, to one piece over several cells. Members
/// lose layers on their own; the group leaves at once with its last layer. Joins are redrawn during play.
/// </summary>
public class LinkedModifierGroup : BaseModifier
{
    public List<SceneObject?> layerObjects = [];
    public List<LinkedBaseCorner> corners = [];
    public SceneObject? randomSprite;
    public List<string> randomSprites = [];
    public int groupId;
    public List<LinkedModifierGroup> group = [];
    public bool isRoot;
    private readonly List<Side> sides = [];
    private Slot? listenedSlot;

    /// <summary>
    /// Layers 0, 0 and 1 keep the piece standing; an empty group counts as destroyable.
    /// </summary>
    public override bool CanDestroy() => group.All(m => m.layer < 1);

    public override bool CanHitWithContext(HitContext? hitContext, bool ignoreLayer) =>
        LinkedGroupRules.CanHit(this, hitContext);

    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection) =>
        LinkedGroupRules.GetPoint(
            this,
            group,
            base.GetPoint(checkSlot, mixBomb, crossDirection),
            mixBomb,
            crossDirection
        );

    /// <summary>
    /// Compares kind and id instead of looking in group, so joins work before OnLateSetup has
    /// filled that list.
    /// </summary>
    public virtual bool IsNear(ISlotContent other) =>
        !other.destroying && other.itemID == itemID && other is LinkedModifierGroup near && near.groupId == groupId;

    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        if (
            (_hitByNearMatch && IsNearMatchHitSolution(hitPos, hitContext))
            || (_hitByMatchAtPos && IsMatchAtPosHitSolution(hitPos, hitContext))
            || (_hitByNearMatchColor && IsNearMatchColorHitSolution(hitPos, hitContext))
            || (_hitByMatchColorAtPos && IsMatchColorAtPosHitSolution(hitPos, hitContext))
        )
            Hit(hitContext, false);
    }

    public override void OnSetupByContentInfo(Slot target, SlotContent info)
    {
        groupId = info.GetParameter("groupID").Int;
        isRoot = false;
        // Three layer objects give three layers, and ShowLayer then shows only the object at index
        // 2.
        MaxLayer = layer = layerObjects.Count;
        // A pooled member shows its top layer again; no layer events at set-up.
        LinkedGroupRules.ShowLayer(layerObjects, layer);
    }

    public override void OnSetup(Slot target, bool generateSlot)
    {
        base.OnSetup(target, generateSlot);
        RebuildNear();
        Listen(target);
    }

    public override void OnChangeLayer(int newLayer, bool isBreakLayer)
    {
        LinkedGroupRules.ChangeLayer(this, layerObjects, newLayer, isBreakLayer);
    }

    public override void OnLateSetup(Slot target, SlotContent info)
    {
        base.OnLateSetup(target, info);
        RebuildNear();
        // ToList makes a copy, so a member killed later leaves the registry's list but stays in
        // this one.
        group = ILiveContent.GetAll(itemID).OfType<LinkedModifierGroup>().Where(m => m.groupId == groupId).ToList();
        if (!group.Any(m => m.isRoot))
            isRoot = true;
        if (randomSprite is not null)
            LinkedGroupRules.RollDecoration(randomSprite, randomSprites, group.Count);
        // Follow drops the old listener first, so listening again after OnSetup still leaves one
        // subscription.
        Listen(target);
    }

    /// <summary>Queues the like neighbours and this member for one rebuild at the end of the frame.</summary>
    public virtual void RebuildNear()
    {
        if (slot is not { } own)
            return;
        foreach (var near in own.nearSlot)
        {
            if (near.isCheMap)
                continue;
            ContentRebuildManager.Instance?.AddContent(LastNear(near));
        }
        ContentRebuildManager.Instance?.AddContent(this);
    }

    public override void Rebuild()
    {
        // This runs some time after queueing, so the member may have begun to leave or lost its
        // slot by now.
        if (destroying || slot is not { } own)
            return;
        sides.Clear();
        foreach (var side in MyUtils.allSides)
        {
            if (Slot.allActive[own.position + side] is { isCheMap: false } near && LastNear(near) is not null)
                sides.Add(side);
        }
        foreach (var corner in corners)
            corner.Setup(sides, null, false);
    }

    /// <summary>
    /// Covering and uncovering both matter, because Rebuild treats a covered neighbour cell as a
    /// gap in the piece.
    /// </summary>
    public void OnCheMapChanged(Slot changed, bool isCheMap) => RebuildNear();

    public override IEnumerator Destroying()
    {
        foreach (var member in group)
        {
            member.layer = 0;
            member.Hit(HitContext.Spawn(HitReason.Universal, ItemID.None, ItemColor.Unknown, ItemID.None, false), true);
        }
        // RebuildNear needs the slot, so it comes before the base steps; neighbours then drop
        // their join to this destroying member.
        RebuildNear();
        var steps = base.Destroying();
        while (steps.MoveNext())
            yield return steps.Current;
    }

    public override void Kill()
    {
        // A member back in its pool must not go on reacting to covers on its old cell.
        Unlisten();
        base.Kill();
    }

    private ISlotContent? LastNear(Slot near)
    {
        // Searching from the end makes the last match in contents win when a cell holds several.
        for (var k = near.contents.Count - 1; k >= 0; k--)
        {
            if (IsNear(near.contents[k]))
                return near.contents[k];
        }
        return null;
    }

    private void Listen(Slot target) => LinkedGroupRules.Follow(ref listenedSlot, target, OnCheMapChanged);

    private void Unlisten() => LinkedGroupRules.Follow(ref listenedSlot, null, OnCheMapChanged);
}
