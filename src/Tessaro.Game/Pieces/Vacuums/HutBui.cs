namespace Tessaro.Pieces.Vacuums;

/// <summary>
/// The vacuum: it drives itself cell by cell along the path laid for it, pushing the chips it meets behind it,
/// whenever the board is busy with a move. On its destination the vacuum, its path and the flag all go at once.
/// </summary>
public sealed partial class HutBui : IBlock
{
    public const float ChangeDirectionDuration = 0.2f;
    public const string BrokenPathTag = "HutBui SetPath";

    public readonly List<Slot> path = [];
    public readonly List<HutBuiPath> hutBuiPaths = [];
    public HutBuiDestination? hutBuiDestination;
    public LevelRule? levelRule;
    public Slot? curSlot;
    public Slot? nextSlot;
    public float progress;
    public float time;
    public float swap_duration = 0.2f;
    public readonly ReusableWait changeDirectionDelay = new();
    public Side curDirection = Side.Right;
    private int index;
    private bool reached;

    public int MaxIndex { get; private set; }

    /// <summary>The place on the path; the last place is the destination, and reaching it ends the journey.</summary>
    public int curIndex
    {
        get => index;
        set
        {
            index = value;
            curSlot = index < path.Count ? path[index] : null;
            nextSlot = index + 1 < path.Count ? path[index + 1] : null;
            if (index == MaxIndex)
                isReachDestination = true;
        }
    }

    public bool isReachDestination
    {
        get => reached;
        set
        {
            var arriving = value && !reached;
            reached = value;
            if (arriving)
                Arrive();
        }
    }

    public override bool CanItContainChip() => false;

    public override bool CanDestroy() => isReachDestination;

    public override void Initialize()
    {
        base.Initialize();
        reached = false;
        swapping = false;
        path.Clear();
        hutBuiPaths.Clear();
        hutBuiDestination = null;
        levelRule = null;
        MaxIndex = 0;
        index = 0;
        curSlot = nextSlot = null;
        targeted = true;
    }

    public override void OnLateSetup(Slot target, SlotContent info)
    {
        base.OnLateSetup(target, info);
        if (target.GetModifier(ItemID.HutBuiPath) is HutBuiPath { group.Count: > 0 } piece)
            SetPath(piece.GroupSlots());
    }

    public override IEnumerable<string> GetAnimationNames() =>
        [
            .. MyUtils.straightSides.Select(s => IdleClipPrefix + s),
            .. Turns.Select(t => t.from.ToString() + "To" + t.to),
            MoveClip,
        ];
}
