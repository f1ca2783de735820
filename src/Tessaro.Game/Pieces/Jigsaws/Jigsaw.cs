using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Jigsaws;

/// <summary>
/// A jigsaw over a group of cells, one dimmed piece of its picture per cell. Every jigsaw bottle broken on the board
/// sends a copy of a locked piece flying home, which lights it; with every piece lit the whole jigsaw is gone.
/// </summary>
public sealed partial class Jigsaw : IProtectModifier, ICollectItem, IStopFalling
{
    public const string GroupIDKey = "groupID";
    public const string IsRootKey = "isRoot";
    public const string MissingSpriteTag = "Jigsaw SetupSprite";

    /// <summary>The catalogue name of the bottles that complete a jigsaw.</summary>
    public const string BottleName = nameof(ItemID.JigsawBottle);

    // A margin inside each cell keeps the cut's edges and tabs drawn around the piece's part of the picture.
    private const float MotifInset = 0.12f;
    private const int UnbreakableLayers = 100;

    // The four straight sides in the order a piece looks for its neighbours.
    private static readonly Side[] straightSides = [Side.Left, Side.Right, Side.Top, Side.Bottom];

    public int groupID;
    public bool isRoot { get; set; }
    public List<Jigsaw> group = [];
    public int targetCount { get; set; }
    public int flyedTargetCount;
    public bool unlocked;

    /// <summary>The tint of a piece still waiting for its bottle; a lit piece is drawn untinted.</summary>
    public Color lockColor = new(0.45f, 0.5f, 0.62f);
    public List<SideSprite> sprites = [];

    /// <summary>The picture of this piece, tinted while locked; its drawing is picked from <see cref="sprites"/>.</summary>
    public required SpriteRenderer pieceRenderer;
    public required SetRandomSprite pieceSprite;

    /// <summary>The jigsaw's one picture, laid over all its cells; each piece shows the part inside its own cell.</summary>
    public SpriteRenderer? motif;
    public RectMask? motifClip;
    public string? motifSprite;
    public CollectionEffect? collectionEffect;
    public IEffect? reachEffect;

    public ItemID collectID => ItemID.JigsawBottle;

    public int collectOrder => groupID;

    // No hit ever takes a layer: the jigsaw goes only when its picture is complete.
    public override int GetLayerCount() => UnbreakableLayers;

    public override int layer
    {
        get => 1;
        set { }
    }

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        isRoot = info.GetParameter(IsRootKey).Bool;
        groupID = info.GetParameter(GroupIDKey).Int;
        group.Clear();
        unlocked = false;
        Tint(lockColor);
        if (!isRoot)
            return;
        ItemCollectManager.Instance?.UnRegister(this);
        ItemCollectManager.Instance?.Register(this);
    }

    public override void OnLateSetup(Slot slot, SlotContent info)
    {
        base.OnLateSetup(slot, info);
        group = Slot
            .allActive.Values.Select(s => s.GetModifier(itemID))
            .OfType<Jigsaw>()
            .Where(j => j.groupID == groupID)
            .ToList();
        targetCount = flyedTargetCount = group.Count;
        ShowCut(JoinedSides(slot));
        LayMotif();
    }

    /// <summary>Stretches the picture over the group's cells and clips it to this piece's cell.</summary>
    private void LayMotif()
    {
        if (motif is null || motifClip is null)
            return;
        var cells = group.Where(j => j.slot is not null).Select(j => j.slot!.Owner.Position).ToList();
        if (cells.Count == 0)
            return;
        var half = Slot.CellSize / 2;
        var min = new System.Numerics.Vector2(cells.Min(c => c.X) - half, cells.Min(c => c.Y) - half);
        var max = new System.Numerics.Vector2(cells.Max(c => c.X) + half, cells.Max(c => c.Y) + half);
        if (motifSprite is not null && World.Services.TryGet<SpriteLibrary>(out var library))
            motif.Sprite = library.Find(motifSprite);
        motif.Size = max - min;
        var centre = (min + max) / 2;
        motif.Owner.Position = new System.Numerics.Vector3(centre, motifClip.Owner.Position.Z);
        var inner = half * (1 - 2 * MotifInset);
        motifClip.Area = new Rect(-inner, -inner, 2 * inner, 2 * inner);
    }

    private void Tint(Color tint)
    {
        pieceRenderer.Color = tint;
        if (motif is not null)
            motif.Color = tint;
    }

    /// <summary>The straight sides on which the neighbouring cell belongs to the same jigsaw.</summary>
    public List<Side> JoinedSides(Slot slot)
    {
        var cells = group.Where(j => j.slot is not null).Select(j => j.slot!).ToList();
        return straightSides.Where(side => slot[side] is { } near && cells.Contains(near)).ToList();
    }

    // A piece that no drawing fits is still drawn, with the first one, and the gap in the art is reported.
    private void ShowCut(List<Side> joined)
    {
        if (sprites.Count == 0)
            return;
        var cut = sprites.FirstOrDefault(s => s.Fits(joined));
        if (cut is null)
        {
            ErrorReport.Raise(MissingSpriteTag + " " + string.Join(",", joined));
            cut = sprites[0];
        }
        pieceSprite.sprite = cut.sprite;
    }

    public void ShowUnlocked() => Tint(Color.White);

    public override string ValidateLevelByType(LevelDesign levelDesign) =>
        JigsawCheck.Validate(levelDesign, Owner.Name, BottleName);
}
