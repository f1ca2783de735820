using System.Collections;
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;
using Tessaro.Levels;
using Tessaro.Rules;

namespace Tessaro.Board;

/// <summary>
/// A block that belongs, with the blocks of its kind and group id, to one piece over several cells. Each member
/// loses layers on its own, but the group leaves only when its last layer goes: all at once, or in waves.
/// </summary>
public partial class LinkedBlockGroup : IBlock
{
    public const float ExplodeDelayTime = 0.1f;

    public List<SceneObject?> layerObjects = [];
    public List<LinkedBaseCorner> corners = [];
    public SceneObject? randomSprite;
    public List<string> randomSprites = [];
    public bool explodeOneByOne;
    public int groupId;
    public List<LinkedBlockGroup> group = [];
    public List<Slot> groupSlots = [];
    public bool isRoot;
    public bool isLinkExplode;
    public readonly ReusableWait delayLinkDestroy = new();
    private Slot? listenedSlot;

    public override bool CanItContainChip() => false;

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

    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        if (
            (_hitByNearMatch && IsNearMatchHitSolution(hitPos, hitContext))
            || (_hitByNearMatchColor && IsNearMatchColorHitSolution(hitPos, hitContext))
        )
            Hit(hitContext, false);
    }

    public override void OnSetupByContentInfo(Slot target, SlotContent info)
    {
        groupId = info.GetParameter("groupID").Int;
        isRoot = false;
        // A pooled member starts a new life: shown at its top layer and not part of an old wave.
        isLinkExplode = false;
        MaxLayer = layer = layerObjects.Count;
        LinkedGroupRules.ShowLayer(layerObjects, layer);
    }

    public override void OnChangeLayer(int newLayer, bool isBreakLayer)
    {
        if (newLayer <= 0)
            NotAlive();
        LinkedGroupRules.ChangeLayer(this, layerObjects, newLayer, isBreakLayer);
    }

    public override void OnLateSetup(Slot target, SlotContent info)
    {
        base.OnLateSetup(target, info);
        var sides = MyUtils
            .allSides.Where(side =>
                Slot.allActive[target.position + side]?.block is LinkedBlockGroup near
                && near.itemID == itemID
                && near.groupId == groupId
            )
            .ToList();
        foreach (var corner in corners)
            corner.Setup(sides, null, false);
        group = ILiveContent.GetAll(itemID).OfType<LinkedBlockGroup>().Where(m => m.groupId == groupId).ToList();
        groupSlots = group.Where(m => m.slot is not null).Select(m => m.slot!).ToList();
        if (!group.Any(m => m.isRoot))
            isRoot = true;
        if (randomSprite is not null)
            LinkedGroupRules.RollDecoration(randomSprite, randomSprites, group.Count);
        Listen(target);
    }

    /// <summary>The members in straight neighbour cells of a block, in group order.</summary>
    public List<LinkedBlockGroup> GetLinkedBlocks(LinkedBlockGroup block) =>
        group
            .Where(m => m.slot is not null && block.slot is not null)
            .Where(m => m.slot!.position.FourSideDistanceTo(block.slot!.position) == 1)
            .ToList();

    /// <summary>A cover coming off one cell takes the covers off every cell of the group.</summary>
    public void OnCheMapChanged(Slot changed, bool isCheMap)
    {
        if (isCheMap)
            return;
        for (var i = groupSlots.Count - 1; i >= 0; i--)
        {
            var cover = groupSlots[i].GetModifier(ItemID.CheMap);
            if (cover is { destroying: false })
                cover.DoHit(null, true);
        }
    }

    public override void Kill()
    {
        Unlisten();
        base.Kill();
    }

    private void Listen(Slot target) => LinkedGroupRules.Follow(ref listenedSlot, target, OnCheMapChanged);

    private void Unlisten() => LinkedGroupRules.Follow(ref listenedSlot, null, OnCheMapChanged);
}
