using System.Collections;
using Tessaro.Levels;
using Tessaro.Rules;

namespace Tessaro.Board;

/// <summary>
/// The component of a piece drawn as one shape across neighbouring cells: it tracks in which directions a like
/// neighbour lies and has its corner visuals drawn to match, rebuilding whenever its cell changes.
/// </summary>
public class BaseContentLinked : BaseContent
{
    public List<LinkedBaseCorner> corners = [];
    public readonly List<Side> sides = [];
    private bool listening;
    private Slot? listenedSlot;

    private bool IsLike(ISlotContent candidate) => !candidate.destroying && candidate.itemID == itemID;

    private bool OwnerIsCover => content?.itemID == ItemID.CheMap;

    public override void OnSetup(Slot slot)
    {
        base.OnSetup(slot);
        RebuildNear();
        Listen(slot);
    }

    public override void OnLateSetup(Slot slot, SlotContent info)
    {
        RebuildNear();
        Listen(slot);
    }

    public void OnCheMapChanged(Slot groupSlot, bool isCheMap) => RebuildNear();

    public override IEnumerator Destroying()
    {
        RebuildNear();
        var steps = base.Destroying();
        while (steps.MoveNext())
            yield return steps.Current;
    }

    /// <summary>Queues the like neighbours and the owner for one rebuild at the end of the frame.</summary>
    public virtual void RebuildNear()
    {
        if (content?.slot is not { } own)
            return;
        foreach (var near in own.nearSlot)
        {
            if (near.isCheMap && !OwnerIsCover)
                continue;
            ContentRebuildManager.Instance?.AddContent(near.GetContent(IsLike));
        }
        ContentRebuildManager.Instance?.AddContent(content);
    }

    /// <summary>Recomputes the linked directions and sets up the corners.</summary>
    public virtual void Rebuild()
    {
        if (content is null || content.destroying || content.slot is not { } own)
            return;
        sides.Clear();
        for (var i = MyUtils.allSides.Length - 1; i >= 0; i--)
        {
            var side = MyUtils.allSides[i];
            if (Slot.allActive[own.position + side] is not { } near || (near.isCheMap && !OwnerIsCover))
                continue;
            if (HasLike(near))
                sides.Add(side);
        }
        for (var i = corners.Count - 1; i >= 0; i--)
            corners[i].Setup(sides, own, false);
    }

    /// <summary>Stops listening to the slot's cover when the piece is pooled, so a dead piece is never called.</summary>
    public override void Kill()
    {
        StopListening();
        base.Kill();
    }

    private bool HasLike(Slot near)
    {
        for (var k = near.contents.Count - 1; k >= 0; k--)
        {
            if (IsLike(near.contents[k]))
                return true;
        }
        return false;
    }

    private void Listen(Slot slot)
    {
        StopListening();
        slot.OnCheMapChanged.AddListener(OnCheMapChanged);
        listenedSlot = slot;
        listening = true;
    }

    public void StopListening()
    {
        if (!listening)
            return;
        listenedSlot?.OnCheMapChanged.RemoveListener(OnCheMapChanged);
        listenedSlot = null;
        listening = false;
    }
}
