using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Board;

/// <summary>
/// One cell of the board: its position and neighbours, the contents stacked in it (at most one chip, at most one
/// block, modifiers of different kinds), the falling description, hit routing, and the cell's visual state.
/// </summary>
public sealed partial class Slot : ILiveContent
{
    /// <summary>Width and height of a cell in world units.</summary>
    public const float CellSize = 0.7f;
    public const int MaxIngoreSpreadModifierContextIdx = 19;
    public const float DistanceToCheckGravity = 0.5f;

    private const float RowDepth = 0.01f;
    private const float LocalZeroSquared = 1e-10f;

    private static readonly Engine.WorldLocal<Statics> statics = new(() => new Statics());

    public int2 position = int2.Zero;
    public int x;
    public int y;
    public Vector3 SetupLocalPos;

    public readonly Slot?[] allNearSlot = new Slot?[8];
    public readonly List<Slot> nearSlot = [];
    public readonly List<Slot> nearStraightSlot = [];
    public readonly List<Slot> nearNgangSlot = [];
    public readonly List<Slot> nearDocSlot = [];

    /// <summary>Every content of the slot in the order they were added.</summary>
    public readonly List<ISlotContent> contents = [];
    public readonly List<ISlotModifier> modifiers = [];
    private IChip? _chip;
    private IBlock? _block;
    private IChip? _tmpChip;
    public IChip? prevChip;
    public IChip? analizSwapChip;

    public bool isStopFallingModifier;
    public bool isBlockFallingModifier;
    public bool isSpreadModifier;
    public bool isBlockSpreadModifier;
    public bool isProtectModifier;
    public bool isTeleport;
    public ISlotModifier? teleport;
    public bool isGenerator;

    public bool isPressed;
    public bool isActiveSlot;
    private bool _isCheMap;
    private bool _isBehindCurtain;
    public readonly Event<Slot, bool> OnCheMapChanged = new();
    public List<LinkedBaseCorner> corners = [];
    public ContentAnimator? animator;

    /// <summary>The swap rule is creating a special chip here; generators and pieces avoid the slot.</summary>
    public bool spawningBooster;
    public Rules.GContentMoveSchedule? smartMoveSchedule;

    /// <summary>The chip hangs under this object, which an explosion nearby pushes; blocks hang under the static one.</summary>
    public required SceneObject impulsTf;
    public required SceneObject staticTf;
    public bool impulsing;
    public Vector3 impuls;
    private System.Collections.IEnumerator? impulsRoutine;

    /// <summary>The slots by ring of distance from this one.</summary>
    public readonly Dictionary<int, List<Slot>> slotsInDistance = [];

    /// <summary>Every slot of the level.</summary>
    public static new MatrixSlot all => statics.Value.all;

    /// <summary>The slots inside the session's active area.</summary>
    public static MatrixSlot allActive => statics.Value.allActive;

    /// <summary>When set, only these positions may be touched.</summary>
    public static List<int2>? interactive
    {
        get => statics.Value.interactive;
        set => statics.Value.interactive = value;
    }

    /// <summary>Every falling sequence of the level.</summary>
    public static List<List<Slot>> allFallingSequence => statics.Value.allFallingSequence;

    public Slot()
    {
        isQuery = false;
        itemID = ItemID.Slot;
    }

    /// <summary>The world position of a grid cell: cells are 0.7 wide, and z grows by 0.007 a row.</summary>
    public static Vector3 GetSlotPos(int2 pos) =>
        new((pos.x + 0.5f) * CellSize, (pos.y + 0.5f) * CellSize, pos.y * RowDepth * CellSize);

    /// <summary>The grid cell under a world point, halves to even; it may lie outside the grid.</summary>
    public static int2 GetSlot(Vector3 point) =>
        int2.Get(
            (int)MathF.Round(point.X / CellSize - 0.5f, MidpointRounding.ToEven),
            (int)MathF.Round(point.Y / CellSize - 0.5f, MidpointRounding.ToEven)
        );

    /// <summary>Links the built field: neighbours, falling slots, distance rings and the active area.</summary>
    public static void InitializeAll()
    {
        foreach (var slot in all.Values)
        {
            foreach (var side in MyUtils.allSides)
                slot[side] = all[slot.position + side];
        }
        foreach (var slot in all.Values)
        {
            slot.CulculateFallingSlot(Side.Bottom);
            slot.CalculateSlotsInDistance();
        }
        CalculateActiveSlots();
        interactive = null;
    }

    /// <summary>Rebuilds the active grid from the session's active area.</summary>
    public static void CalculateActiveSlots()
    {
        var activeArea = Rules.SessionInfo.current?.activeArea;
        allActive.Clear(all.column, all.row);
        for (var i = 0; i < all.Keys.Count; i++)
        {
            if (activeArea is null || activeArea.IsItInclude(all.Keys[i]))
                allActive.Add(all.Keys[i], all.Values[i]);
        }
        foreach (var slot in all.Values)
            slot.isActiveSlot = false;
        foreach (var slot in allActive.Values)
            slot.isActiveSlot = true;
    }

    public static void RebuildAll()
    {
        foreach (var slot in all.Values)
            slot.Rebuild();
    }

    public static bool IsInteractive(Slot slot) =>
        interactive is null || (interactive.Count > 0 && interactive.Contains(slot.position));

    /// <summary>The neighbour on a side; setting nothing cuts the link (walls do this).</summary>
    public Slot? this[Side side]
    {
        get => allNearSlot[(int)side];
        set
        {
            var index = (int)side;
            if (value is null)
            {
                if (allNearSlot[index] is { } old)
                    RemoveNeighbour(old);
                allNearSlot[index] = null;
                return;
            }
            allNearSlot[index] = value;
            nearSlot.Add(value);
            if (!MyUtils.IsStraight(side))
                return;
            nearStraightSlot.Add(value);
            if (side is Side.Right or Side.Left)
                nearNgangSlot.Add(value);
            else
                nearDocSlot.Add(value);
        }
    }

    /// <summary>Resets every field before the slot is placed in a new field.</summary>
    public void Init()
    {
        fallingSlotsCount = 0;
        gravityLock = false;
        gravityLockCount = 0;
        spawningBooster = false;
        nearSlot.Clear();
        nearStraightSlot.Clear();
        nearNgangSlot.Clear();
        nearDocSlot.Clear();
        fallingSequence = [];
        fallingSequenceBeforeThis.Clear();
        fallingSequenceAfterThis.Clear();
        slotsInDistance.Clear();
        smartMoveSchedule = null;
        ClearFallingLinks();
        teleport = null;
        prevChip = null;
        _tmpChip = null;
        block = null;
        analizSwapChip = null;
        chip = null;
        isGenerator = false;
        isTeleport = false;
        ClearModifierFlags();
        StopImpuls();
        ignoreSpreadModiferContextCount = 0;
        modifiers.Clear();
        contents.Clear();
        isPressed = false;
        isActiveSlot = false;
        distanceToCheckGravity = DistanceToCheckGravity;
        // Pooled slots must not call pieces of an earlier level.
        OnCheMapChanged.RemoveAllListeners();
        isCheMap = false;
        isBehindCurtain = false;
        preferCheo = Side.Center;
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        prevChip = null;
        _tmpChip = null;
        analizSwapChip = null;
        _chip = null;
        hitChip = null;
        _block = null;
        gravityLockCount = 0;
    }

    public IEnumerable<string> GetAnimationNames() => ["Highlight", "Unlight"];

    private void RemoveNeighbour(Slot old)
    {
        nearSlot.Remove(old);
        nearStraightSlot.Remove(old);
        nearNgangSlot.Remove(old);
        nearDocSlot.Remove(old);
    }

    private void ClearModifierFlags()
    {
        isStopFallingModifier = false;
        isBlockFallingModifier = false;
        isSpreadModifier = false;
        isBlockSpreadModifier = false;
        isProtectModifier = false;
    }

    private sealed class Statics
    {
        public readonly MatrixSlot all = new();
        public readonly MatrixSlot allActive = new();
        public readonly List<List<Slot>> allFallingSequence = [];
        public List<int2>? interactive = [];
    }
}
