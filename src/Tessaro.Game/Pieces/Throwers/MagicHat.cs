using Tessaro.Engine;
using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Throwers;

/// <summary>The magic hat: every third hit pulls purple chips out of it for the level's purple goal.</summary>
public sealed class MagicHat : GoalThrower, I_ColorGenerator
{
    public enum State
    {
        Open = 0,
        Prepare_1 = 1,
        Prepare_2 = 2,
        Close = 3,
    }

    public const string SpawnClip = "Spawn";
    public const string CloseClip = "Close";
    public const string LandingClip = "LandingStrong";
    public const float waitSpawnAnim = 0.2f;
    private static readonly WorldLocal<ThrowCounters> shared = new(() => new());

    public State state;

    /// <summary>One picture per state, shown only for the current one.</summary>
    public List<SceneObject> hatState = [];

    /// <summary>Where the chips leave the hat.</summary>
    public SceneObject? spawnPos;

    /// <summary>The plain chip it pulls out, painted purple.</summary>
    public ISlotContent? spawnItem;

    /// <summary>The purple chip's drawing, shown on the flight.</summary>
    public string spawnSprite = "";

    public static int realGenerateCount => shared.Value.realGenerateCount;

    public static int prepareGenerateCount => shared.Value.prepareGenerateCount;

    public ItemColor GeneratorColor
    {
        get => ItemColor.Purple;
        set { }
    }

    public bool CanGenerateColor
    {
        get => state != State.Close;
        set { }
    }

    protected override ThrowCounters counters => shared.Value;

    protected override ISlotContent? ThrownTemplate => spawnItem;

    protected override ItemColor ThrownColor => ItemColor.Purple;

    protected override ItemID ChargeItem => ItemID.SimpleChip;

    protected override float WaitSpawnAnim => waitSpawnAnim;

    protected override string? ThrownSprite => spawnSprite;

    protected override SceneObject ThrowFrom => spawnPos ?? Owner;

    public override bool IsClosed => state == State.Close;

    public override bool CanGenerate() => state != State.Close;

    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection) => PointOr((int)state);

    /// <summary>The need is the purple count of the first colour goal; a pooled hat starts open again.</summary>
    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        // The chip is created purple where it lands; the catalogue's shared chip template is left as it is.
        spawnItem = Content.Instance?.GetTemplate<ISlotContent>(ItemID.SimpleChip);
        state = State.Open;
        var goal = SessionInfo.current?.goals.OfType<ColorCollectionGoal>().FirstOrDefault();
        counters.Set(goal is not null && goal.remain.TryGetValue(ItemColor.Purple, out var need) ? need : 0);
        ShowPicture();
    }

    /// <summary>A purple chip already on the board is never swapped for another.</summary>
    public override bool IsTarget(Slot slot) =>
        base.IsTarget(slot) && !(slot.tmpChip is SimpleChip { color: ItemColor.Purple, destroying: false });

    protected override void ChargeFully() => ShowState(State.Prepare_2);

    protected override void Advance()
    {
        switch (state)
        {
            case State.Open:
                ShowState(State.Prepare_1);
                break;
            case State.Prepare_1:
                ShowState(State.Prepare_2);
                break;
            case State.Prepare_2:
                PlayClip(SpawnClip);
                ShowState(State.Open);
                AddRoutine(IE_DelaySpawnAnim());
                break;
        }
    }

    protected override void Close() => ShowState(State.Close);

    protected override void OnLanded(ISlotContent item)
    {
        if (item.hasAnimation)
            item.contentAims[0].Play(LandingClip, null, ItemColor.Purple);
        item.Repaint(ItemColor.Purple);
    }

    public void ShowState(State next)
    {
        if (state == State.Close)
            return;
        if (next != State.Open)
            PlayClip(next == State.Close ? CloseClip : next.ToString());
        state = next;
        ShowPicture();
    }

    private void PlayClip(string clip)
    {
        if (hasAnimation)
            contentAims[0].Play(clip, null, ItemColor.Unknown);
    }

    private void ShowPicture()
    {
        for (var i = 0; i < hatState.Count; i++)
            hatState[i].SetActive(i == (int)state);
    }

    public override IEnumerable<string> GetAnimationNames() =>
        [nameof(State.Prepare_1), nameof(State.Prepare_2), SpawnClip, CloseClip];
}
