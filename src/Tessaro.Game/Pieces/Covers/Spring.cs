using System.Collections;

namespace Tessaro.Pieces.Covers;

/// <summary>
/// A spring over a straight line of cells, hit through its root at one end. Each hit shortens it by its farthest
/// cell; after every move it closes (untouchable, its cells free) or opens again.
/// </summary>
public sealed partial class Spring : IProtectModifier
{
    public enum SpringState
    {
        Open = 0,
        Close = 1,
    }

    public const string GroupIDKey = "groupID";
    public const string IsRootKey = "isRoot";
    private const float DestroyDelay = 0.5f;

    public int groupID;
    public bool isRoot;
    public List<Spring> group = [];
    public Spring? root;
    public Dictionary<Spring, Slot> groupSlots = [];
    public Side side = Side.Right;
    public SpringState _state;
    private readonly ReusableWait delay = new();

    public void OnValidate() => canDestroyIgnoreLayer = false;

    public SpringState state
    {
        get => _state;
        set
        {
            _state = value;
            if (!isRoot)
                return;
            ShowState();
            if (value == SpringState.Open)
                OpenCells();
            else
                CloseCells();
        }
    }

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        groupID = info.GetParameter(GroupIDKey).Int;
        isRoot = info.GetParameter(IsRootKey).Bool;
        // A pooled spring may have been a closed root.
        _state = SpringState.Open;
        group.Clear();
        groupSlots.Clear();
        root = null;
        Reaction.AddReaction<SpringReaction>();
    }

    public override void OnLateSetup(Slot slot, SlotContent info)
    {
        base.OnLateSetup(slot, info);
        if (!isRoot)
        {
            MaxLayer = 1;
            layer = 1;
            return;
        }
        group = Slot
            .allActive.Values.Select(s => s.GetModifier(itemID))
            .OfType<Spring>()
            .Where(c => c.groupID == groupID)
            .OrderBy(c => Chebyshev(c.slot!.position, slot.position))
            .ToList();
        if (group.Count > 1)
            side = MyUtils.ToSide(group[1].slot!.position - group[0].slot!.position);
        MaxLayer = group.Count - 1;
        layer = MaxLayer;
        score = 0;
        foreach (var cell in group)
        {
            groupSlots[cell] = cell.slot!;
            cell.root = this;
        }
        state = SpringState.Open;
    }

    private static int Chebyshev(int2 a, int2 b) => Math.Max(Math.Abs(a.x - b.x), Math.Abs(a.y - b.y));

    /// <summary>After a move the root flips, unless a stronger cover lies over it.</summary>
    public void React()
    {
        if (slot is { } own && own.modifiers.Exists(m => m.isProtectModifier && m.destroyOrder > destroyOrder))
            return;
        state = state == SpringState.Open ? SpringState.Close : SpringState.Open;
    }

    private void OpenCells()
    {
        foreach (var cell in group)
        {
            if (
                !ReferenceEquals(cell, this)
                && groupSlots.TryGetValue(cell, out var home)
                && !home.modifiers.Contains(cell)
            )
                home.AttachContent(cell, false);
        }
    }

    private void CloseCells()
    {
        foreach (var cell in group)
        {
            if (!ReferenceEquals(cell, this) && groupSlots.TryGetValue(cell, out var held))
                held.DetachContent(cell, false);
        }
        LevelRule.RaiseMatchDate();
    }

    // Every cell shows the root's state: coiled while open, pressed flat while closed.
    private void ShowState()
    {
        var shown = _state == SpringState.Close ? 2 : 1;
        foreach (var cell in group)
            cell.baseContent?.ShowOnlyCurrentLayer(shown);
        if (hasAnimation)
            contentAims[0].Play(_state == SpringState.Open ? "Open" : "Close", null, ItemColor.Unknown);
    }

    public override void OnChangeLayer(int newLayer, bool isBreakLayer)
    {
        if (!isRoot || group.Count <= 1)
            return;
        if (hasSound)
            sound!.Play(AnimName.DestroyAnim(newLayer));
        var last = group[^1];
        group.RemoveAt(group.Count - 1);
        groupSlots.Remove(last);
        last.Hide(context);
    }

    public override IEnumerator Destroying()
    {
        if (!isRoot)
            yield break;
        delay.Reset(DestroyDelay);
        while (delay.IsWaiting)
            yield return null;
        SpawnDestroyEffect();
    }
}
