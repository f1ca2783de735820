using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Covers;

/// <summary>
/// A spring over a straight line of cells, hit through its root at one end. Each hit shortens it by its farthest
/// cell; after every move it closes (untouchable, its cells free) or opens again.
/// </summary>
public sealed partial class Spring : IProtectModifier, IGroupCover
{
    public enum SpringState
    {
        Open = 0,
        Close = 1,
    }

    public const string GroupIDKey = "groupID";
    public const string IsRootKey = "isRoot";
    public const string CollectClip = "Spring_Collect_lv";
    public const string DisableClip = "Spring_Disable_lv";
    public const string DownClip = "Spring_Down_lv";
    private const float DestroyDelay = 0.5f;
    private const float FadeShare = 0.2f;

    /// <summary>The state hash of each clip name, shared by every spring and filled on first use.</summary>
    public static readonly ConcurrentDictionary<string, int> clipHashs = [];

    public int groupID;
    public bool isRoot;
    public List<Spring> group = [];
    public Spring? root;

    bool IGroupCover.IsGroupRoot => isRoot;

    /// <summary>The spring itself, drawn on the root only and turned along the line.</summary>
    public SceneObject? objSpring;
    public ClipStateMachine? springAnim;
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

    private void LateSetupGroup(Slot slot, SlotContent info)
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
        TurnAlong(side);
        state = SpringState.Open;
    }

    public override void OnLateSetup(Slot slot, SlotContent info)
    {
        // Shown before the group is set up, so that the root's first state plays on a live layer.
        objSpring?.SetActive(isRoot);
        LateSetupGroup(slot, info);
    }

    private void TurnAlong(Side line)
    {
        float? degrees = line switch
        {
            Side.Right => 0f,
            Side.Top => 90f,
            Side.Left => -180f,
            Side.Bottom => -90f,
            _ => null,
        };
        if (objSpring is not null && degrees is { } turn)
            objSpring.LocalAngle = turn;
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

    // The root's spring stretches over the open line and presses into the root's cell when it closes.
    private void ShowState() =>
        PlayAnim(
            (_state == SpringState.Open ? CollectClip : DisableClip)
                + (layer + 1).ToString(CultureInfo.InvariantCulture)
        );

    /// <summary>Plays the state of the clip: at once when the current one has played through, else blended in.</summary>
    public void PlayAnim(string clipName)
    {
        if (springAnim is null)
            return;
        var clip = springAnim.Owner.GetComponent<ClipPlayer>()?.GetClip(clipName);
        springAnim.PlayNamed(clipHashs, clipName, FadeShare * (clip?.Length ?? 0));
    }

    public override void OnChangeLayer(int newLayer, bool isBreakLayer)
    {
        if (!isRoot || group.Count <= 1)
            return;
        if (hasSound)
            sound!.Play(AnimName.DestroyAnim(newLayer));
        PlayAnim(DownClip + (newLayer + 2).ToString(CultureInfo.InvariantCulture));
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
