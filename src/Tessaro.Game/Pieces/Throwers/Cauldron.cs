using Tessaro.Engine;
using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Throwers;

/// <summary>The cauldron: every second hit throws two-layer pumpkins onto the board while its goal still needs them.</summary>
public sealed class Cauldron : GoalThrower
{
    public enum State
    {
        Open = 0,
        Prepare = 1,
        Close = 2,
    }

    public const string PrepareClip = "Prepare";
    public const string SpawnClip = "Spawn";
    public const string DisableClip = "Disable";
    public const float waitSpawnAnim = 0.65f;
    private const int PumpkinLayers = 2;
    private static readonly WorldLocal<ThrowCounters> shared = new(() => new());

    public State state;

    /// <summary>One picture per state, shown only for the current one.</summary>
    public List<SceneObject> objState = [];

    /// <summary>The pumpkin it throws.</summary>
    public ISlotContent? spawnItem;

    /// <summary>Pumpkins still to land this level, for every cauldron; below 1 nothing more will come.</summary>
    public static int realGenerateCount => shared.Value.realGenerateCount;

    public static int prepareGenerateCount => shared.Value.prepareGenerateCount;

    protected override ThrowCounters counters => shared.Value;

    protected override ISlotContent? ThrownTemplate => spawnItem;

    protected override ItemColor ThrownColor => ItemColor.Unknown;

    protected override ItemID ChargeItem => ItemID.Pumpkin;

    protected override float WaitSpawnAnim => waitSpawnAnim;

    public override bool IsClosed => state == State.Close;

    public override bool CanGenerate() => counters.prepareGenerateCount > 0;

    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection) => PointOr(0);

    /// <summary>The need is the first open goal for the pumpkin; a pooled cauldron starts open again.</summary>
    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        counters.Set(OpenGoalFor(generatorItem)?.GetNeedGenerateTargetCount() ?? 0);
        state = State.Open;
        ShowPicture();
    }

    protected override void ChargeFully() => ShowState(State.Prepare);

    protected override void Advance()
    {
        switch (state)
        {
            case State.Open:
                ShowState(State.Prepare);
                break;
            case State.Prepare:
                ShowState(State.Open);
                AddRoutine(IE_DelaySpawnAnim());
                break;
        }
    }

    protected override void Close() => ShowState(State.Close);

    protected override void OnLanded(ISlotContent item) => item.SetupLayer(PumpkinLayers);

    public void ShowState(State next)
    {
        if (state == State.Close)
            return;
        if (hasAnimation)
            contentAims[0].Play(ClipOf(next), null, ItemColor.Unknown);
        state = next;
        ShowPicture();
    }

    private static string ClipOf(State next) =>
        next switch
        {
            State.Open => SpawnClip,
            State.Prepare => PrepareClip,
            _ => DisableClip,
        };

    private void ShowPicture()
    {
        for (var i = 0; i < objState.Count; i++)
            objState[i].SetActive(i == (int)state);
    }

    public override IEnumerable<string> GetAnimationNames() => [PrepareClip, SpawnClip, DisableClip];
}
