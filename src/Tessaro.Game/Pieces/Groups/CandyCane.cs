using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Groups;

/// <summary>
/// The candy cane: a centre piece with up to four arms. Every hit on it, wherever it lands, snaps the tip off one arm;
/// when no arm is left the centre goes and drops jelly onto the board.
/// </summary>
public sealed partial class CandyCane : IBlock
{
    public const string GroupIDKey = "groupID";
    public const string IsRootKey = "isRoot";
    public const string SideKey = "Side";
    public const string SideIndexKey = "SideIdx";
    private static readonly Side[] armSides = [Side.Top, Side.Right, Side.Bottom, Side.Left];

    public int groupID;
    public bool isRoot;
    public Side side = Side.Center;
    public int indexInSide;

    /// <summary>Every piece of the cane, root included, by place along its arm.</summary>
    public List<CandyCane> group = [];

    /// <summary>The arms, each from the centre out to its tip.</summary>
    public Dictionary<Side, List<CandyCane>> sideGroups = [];

    /// <summary>On the root: the hits each arm, and the centre, have taken, so that one hit shortens each once.</summary>
    public Dictionary<Side, List<HitContext>> sideHitContexts = [];
    public CandyCane? root;
    public List<LinkedBaseCorner> corners = [];
    public required SceneObject pathObj;
    public required SceneObject rootObj;
    public CollectionEffect? spawnEffect;

    /// <summary>The jelly the centre drops, the catalogue's own template.</summary>
    public ISlotContent? spawnItem;
    public int crushCount;

    public override bool CanItContainChip() => false;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        groupID = info.GetParameter(GroupIDKey).Int;
        isRoot = info.GetParameter(IsRootKey).Bool;
        side = isRoot ? Side.Center : (Side)info.GetParameter(SideKey).Int;
        indexInSide = info.GetParameter(SideIndexKey).Int;
        crushCount = 0;
        root = null;
        group.Clear();
        sideGroups.Clear();
        sideHitContexts.Clear();
        rootObj.SetActive(isRoot);
        pathObj.SetActive(!isRoot);
        TurnArm();
    }

    // The arm picture is drawn lying along a row; an arm up or down turns it a quarter.
    private void TurnArm() => pathObj.LocalAngle = side is Side.Top or Side.Bottom ? 90f : 0f;

    public override void OnLateSetup(Slot slot, SlotContent info)
    {
        base.OnLateSetup(slot, info);
        group = ILiveContent
            .GetAll(itemID)
            .OfType<CandyCane>()
            .Where(c => c.groupID == groupID)
            .OrderBy(c => c.indexInSide)
            .ToList();
        sideGroups = armSides.ToDictionary(s => s, s => group.Where(c => !c.isRoot && c.side == s).ToList());
        if (!isRoot)
        {
            MaxLayer = layer = 1;
            SetupCorners(ArmOf(this));
            return;
        }
        sideHitContexts = armSides.Append(Side.Center).ToDictionary(s => s, _ => new List<HitContext>());
        MaxLayer = layer = group.Count - 1;
        score = 0;
        foreach (var piece in group)
            piece.root = this;
    }

    private List<CandyCane> ArmOf(CandyCane piece) => sideGroups.TryGetValue(piece.side, out var arm) ? arm : [];

    /// <summary>A piece joins the pieces of its arm next to it in the arm's order.</summary>
    private void SetupCorners(List<CandyCane> arm)
    {
        if (slot is null)
            return;
        var sides = arm.Where(c => Math.Abs(c.indexInSide - indexInSide) == 1 && c.slot is not null)
            .Select(c => MyUtils.ToSide(c.slot!.position - slot.position))
            .ToList();
        foreach (var corner in corners)
            corner.Setup(sides, null, false);
    }
}
