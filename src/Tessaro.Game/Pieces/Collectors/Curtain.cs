using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Collectors;

/// <summary>
/// A curtain over a rectangle of cells that no hit can tear: it opens once a number of chips of its colour have flown
/// into it. Every cell holds a piece; the root draws the whole curtain and its counter and does the counting.
/// </summary>
public sealed partial class Curtain : IProtectModifier, ICollectColor, IStopFalling, IBlockFalling
{
    public const string GroupIDKey = "groupID";
    public const string IsRootKey = "isRoot";
    public const string CollectClip = "Collect";
    public const string DestroyLockClip = "DestroyLock";
    private const int UnbreakableLayers = 100;
    private const float Inset = 0.1f;
    private const float BarHeight = 0.3f;
    private const float MidExtraWidth = 0.1612989f;
    private const float MidExtraHeight = 0.2f;
    private const float HangAbove = 0.3f;

    public int groupID;
    public bool isRoot { get; set; }
    public int targetCount { get; set; }
    public int flyedTargetCount;
    public List<Curtain> group = [];
    public List<Slot> groupSlots = [];

    public required SceneObject showObj;
    public required SceneObject bg;
    public required SceneObject mid;
    public required SceneObject lockTile;
    public required SceneObject lockLeft;
    public required SceneObject lockRight;
    public required CurtainCounter counter;
    public CollectionEffect? collectionEffect;

    public int collectOrder => groupID;

    public ISlotContent content => this;

    // No hit ever takes a layer: the curtain opens only by collecting.
    public override int GetLayerCount() => UnbreakableLayers;

    public override int layer
    {
        get => 1;
        set { }
    }

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        slot.isBehindCurtain = true;
        groupID = info.GetParameter(GroupIDKey).Int;
        isRoot = info.GetParameter(IsRootKey).Bool;
        Repaint(info.GetParameter("color").ItemColor);
        targetCount = flyedTargetCount = info.GetParameter("layer").Int;
        group.Clear();
        groupSlots.Clear();
        RestoreLooks();
        if (!isRoot)
            return;
        ColorCollectManager.Instance?.UnRegister(this);
        ColorCollectManager.Instance?.Register(this);
    }

    public override void OnLateSetup(Slot slot, SlotContent info)
    {
        base.OnLateSetup(slot, info);
        group = Slot
            .allActive.Values.Select(s => s.GetModifier(itemID))
            .OfType<Curtain>()
            .Where(c => c.groupID == groupID)
            .ToList();
        if (isRoot)
            LayOut();
        showObj.SetActive(isRoot);
    }

    /// <summary>The root spreads the drape over the group's cells and hangs the lock bar with its counter.</summary>
    private void LayOut()
    {
        groupSlots = group.Where(c => c.slot is not null).Select(c => c.slot!).ToList();
        Groups.GroupRules.ListenToCovers(groupSlots, OnCheMapChanged);
        var positions = groupSlots.Select(s => s.Owner.Position).ToList();
        var (minX, maxX) = (positions.Min(p => p.X), positions.Max(p => p.X));
        var (minY, maxY) = (positions.Min(p => p.Y), positions.Max(p => p.Y));
        var cells = groupSlots.Select(s => s.position).ToList();
        var width = (cells.Max(c => c.x) - cells.Min(c => c.x) + 1) * Slot.CellSize;
        var height = (cells.Max(c => c.y) - cells.Min(c => c.y) + 1) * Slot.CellSize;
        Owner.Position = new Vector3((minX + maxX) / 2, (minY + maxY) / 2, 0);
        SetSize(bg, width - Inset, height - Inset);
        bg.Position = new Vector3(Owner.Position.X, maxY + HangAbove, 0);
        SetSize(mid, width + MidExtraWidth, height + MidExtraHeight);
        SetSize(lockTile, width - Inset, BarHeight);
        var halfBar = (width - Inset) / 2;
        lockLeft.Position = lockTile.Position - new Vector3(halfBar, 0, 0);
        lockRight.Position = lockTile.Position + new Vector3(halfBar, 0, 0);
        counter.Owner.SetActive(true);
        counter.Owner.Position = lockTile.Position;
        counter.Setup(color);
        counter.SetCounter(targetCount, false);
    }

    /// <summary>A sized part is a one-cell picture scaled to the size, in board units.</summary>
    public static void SetSize(SceneObject part, float width, float height) =>
        part.LocalScale = new Vector3(width / Slot.CellSize, height / Slot.CellSize, 1);

    public static Vector2 SizeOf(SceneObject part) =>
        new(part.LocalScale.X * Slot.CellSize, part.LocalScale.Y * Slot.CellSize);

    public override IEnumerable<string> GetAnimationNames() => [AnimName.Destroy, CollectClip, DestroyLockClip];

    public override string ValidateLevelByType(LevelDesign levelDesign) =>
        CurtainCheck.Validate(levelDesign, Owner.Name);
}
