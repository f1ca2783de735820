using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Groups;

/// <summary>
/// A magnet chain: a magnet at each end and path pieces between them. Each hit on a magnet pulls it one cell along
/// the chain; when the two magnets meet they snap together and leave the board. No hit ever destroys a piece.
/// </summary>
public sealed partial class Magnet : IBlock
{
    public const string GroupIDKey = "groupID";
    public const string IsRootKey = "isRoot";
    public const string IndexKey = "IndexInGroup";
    public const string CollectClip = "Collect";
    public const int MaskLayer = 30;
    private const int FlyerWeight = 100;

    public int groupId;
    public bool isRoot;
    public int index;

    /// <summary>The chain's pieces; on a magnet, ordered from it outwards, so [1] is the piece it pulls onto next.</summary>
    public List<Magnet> group = [];
    public List<Magnet> roots = [];
    public bool isMoving;
    public Side curSide = Side.Right;
    public required SceneObject rootObj;
    public required SceneObject pathObj;
    public required SceneObject objMask;
    public required MagnetTrail trail;
    public List<SceneObject> pathRenderers = [];
    public List<SceneObject> cornerRenderers = [];
    public List<SceneObject> trailRenderers = [];

    /// <summary>The sorting order the path, corner and trail pictures start from, outside the mask.</summary>
    public int pathOrder;
    public List<LinkedBaseCorner> corners = [];
    public IEffect? fxExplode;
    public string sfxMove = "";

    public override int layer
    {
        get => 1;
        set => base.layer = value;
    }

    public override bool CanItContainChip() => false;

    public override bool CanDestroy() => false;

    public override int FlyerTargetMax(Slot s) => FlyerWeight;

    public override void OnChangeLayer(int newLayer, bool isBreakLayer) { }

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        groupId = info.GetParameter(GroupIDKey).Int;
        isRoot = info.GetParameter(IsRootKey).Bool;
        index = info.GetParameter(IndexKey).Int;
        // A pooled piece may have been a path piece or a sliding magnet in its last life.
        notFlyerTarget = false;
        isMoving = false;
        group.Clear();
        roots.Clear();
        SetAffectByMask(false);
        objMask.SetActive(false);
        rootObj.SetActive(isRoot);
        pathObj.SetActive(!isRoot);
    }

    public override void OnLateSetup(Slot slot, SlotContent info)
    {
        base.OnLateSetup(slot, info);
        group = ILiveContent.GetAll(itemID).OfType<Magnet>().Where(m => m.groupId == groupId).ToList();
        roots = group.Where(m => m.isRoot).ToList();
        var links = LinkSides();
        foreach (var corner in corners)
            corner.Setup(links, null, false);
        trail.Setup(links);
        if (!isRoot)
        {
            notFlyerTarget = true;
            return;
        }
        OrderOutwards();
        if (ReferenceEquals(roots.MinBy(r => r.index), this))
            ListenToCovers();
        if (group.Count > 1)
            TurnTowards(SideTo(group[1]), immediate: true);
    }

    // The chain is numbered end to end: the magnet with the lower number counts up, the other down.
    private void OrderOutwards()
    {
        var lowest = roots.All(r => r.index >= index);
        group = lowest ? [.. group.OrderBy(m => m.index)] : [.. group.OrderByDescending(m => m.index)];
    }

    private List<Side> LinkSides() =>
        group
            .Where(m => Math.Abs(m.index - index) == 1 && m.slot is not null && slot is not null)
            .Select(SideTo)
            .Distinct()
            .ToList();

    private Side SideTo(Magnet other) => MyUtils.ToSide(other.slot!.position - slot!.position);

    public override IEnumerable<string> GetAnimationNames() => [CollectClip, AnimName.Destroy];
}
