using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Groups;

/// <summary>
/// The ice crusher: a straight bar of ice over two or more cells, driven from its root. Every hit on any cell reaches
/// the root, which crushes the far end of the bar by one cell; when only the root is left, it goes too.
/// </summary>
public sealed partial class IceCrusher : IBlock
{
    public const string GroupIDKey = "groupID";
    public const string IsRootKey = "isRoot";
    public const string IdleClip = "CrusherIdle";
    public const string CrushingClip = "Crushing";

    public int groupID;
    public bool isRoot;
    public IceCrusher? root;

    /// <summary>On the root: the pieces, root first, then outwards; it loses pieces from its far end.</summary>
    public List<IceCrusher> group = [];
    public List<Slot> groupSlots = [];
    public Side side = Side.Right;

    /// <summary>The crusher drawn on the root and turned along the bar.</summary>
    public required SceneObject objRoot;

    /// <summary>The ice, as long as the cells left to crush.</summary>
    public required SceneObject ice;
    public float layerSize = Slot.CellSize;
    public float sizeOffSet = -0.05f;
    public IEffect? crushParticle;
    public int crushCount;

    public override bool CanItContainChip() => false;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        groupID = info.GetParameter(GroupIDKey).Int;
        isRoot = info.GetParameter(IsRootKey).Bool;
        crushCount = 0;
        root = null;
        group.Clear();
        groupSlots.Clear();
    }

    public override void OnLateSetup(Slot slot, SlotContent info)
    {
        base.OnLateSetup(slot, info);
        if (isRoot)
            GatherGroup(slot);
        else
        {
            MaxLayer = 1;
            layer = 1;
        }
        objRoot.SetActive(isRoot);
    }

    private void GatherGroup(Slot slot)
    {
        groupSlots = Slot
            .allActive.Values.Where(s =>
                s.block is IceCrusher piece && piece.itemID == itemID && piece.groupID == groupID
            )
            .ToList();
        GroupRules.ListenToCovers(groupSlots, OnCheMapChanged);
        group = groupSlots
            .Select(s => (IceCrusher)s.block!)
            .OrderBy(p => p.slot!.position.EightSideDistanceTo(slot.position))
            .ToList();
        foreach (var piece in group)
            piece.root = this;
        if (group.Count > 1)
            TurnAlong(MyUtils.ToSide(group[1].slot!.position - slot.position));
        MaxLayer = layer = group.Count - 1;
        score = 0;
        SetIceLength(IceLength(layer));
    }

    private void TurnAlong(Side along)
    {
        side = along;
        float? angle = along switch
        {
            Side.Right => 0f,
            Side.Top => 90f,
            Side.Left => -180f,
            Side.Bottom => -90f,
            _ => null,
        };
        if (angle is { } degrees)
            objRoot.LocalAngle = degrees;
    }

    private float IceLength(int cells) => layerSize * cells + sizeOffSet;

    /// <summary>The ice runs from the root's edge along the bar, the picture stretched to its length.</summary>
    private void SetIceLength(float length)
    {
        var half = layerSize / 2;
        ice.LocalPosition = new System.Numerics.Vector3(half + length / 2, 0, 0);
        ice.LocalScale = new System.Numerics.Vector3(Math.Max(0, length) / layerSize, 1, 1);
    }

    public override IEnumerable<string> GetAnimationNames() => [AnimName.Destroy, IdleClip, CrushingClip];

    public override string ValidateLevelByType(LevelDesign levelDesign) =>
        GroupRules.RootCheck(levelDesign, Owner.Name, GroupIDKey, IsRootKey);
}
