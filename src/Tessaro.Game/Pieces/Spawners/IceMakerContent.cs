using Tessaro.Engine.Routines;
using Tessaro.Pieces.Big;

namespace Tessaro.Pieces.Spawners;

/// <summary>
/// The ice maker's freezer: it holds the machine's layer, one per standing cube. When the last cube breaks it freezes
/// chips over the board a second later and, while it has rounds left, stands all its cubes up again.
/// </summary>
public sealed class IceMakerContent : BaseContentGenerator
{
    public const string SpawnCountKey = "SpawnCount";
    public const string LandingClip = "LandingStrong";
    public const int LayerReward = 10;
    private const float SpawnWait = 1;
    private const int FrozenLayers = 2;

    public int spawnCount = 1;
    public BaseBigBlock? bigBlock;
    private int _layer;

    /// <summary>The pause between the machine's last crack and the ice it throws.</summary>
    public static Wait.Seconds waitSpawnAnim => WaitCache.Get(SpawnWait);

    public override int layer
    {
        get => _layer;
        set
        {
            var previous = _layer;
            if (!LayerLoss.IsLost(value, previous, MaxLayer))
            {
                _layer = value;
                return;
            }
            if (value > 0)
            {
                Prepare(value);
                _layer = value;
                Report();
                return;
            }
            Empty();
            Report();
        }
    }

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        base.OnSetupByContentInfo(slot, info);
        spawnCount = Math.Max(info.GetParameter(SpawnCountKey).Int, 1);
        bigBlock = content as BaseBigBlock;
    }

    public override void OnSetup(Slot slot)
    {
        base.OnSetup(slot);
        spawnCount = 1;
        bigBlock = content as BaseBigBlock;
    }

    public override void SetupNewContent(Slot slot, ISlotContent created)
    {
        base.SetupNewContent(slot, created);
        created.SetupLayer(FrozenLayers);
        if (created.contentAims.Length > 0)
            created.contentAims[0].Play(LandingClip, null, created.color);
    }

    private void Prepare(int left)
    {
        if (left == 2)
            Play(IceMaker.PrepareFirstClip);
        else if (left == 1)
            Play(IceMaker.PrepareLastClip);
    }

    // The last cube broke: the freeze starts, and the machine stands up again while rounds are left.
    private void Empty()
    {
        Play(IceMaker.SpawnClip);
        var release = ReleaseLater();
        if (RoutineHost.Instance is { } host)
            host.StartRoutine(release);
        else
            RunToEnd(release);
        spawnCount--;
        _layer = spawnCount > 0 ? Rearm() : 0;
    }

    private int Rearm()
    {
        if (bigBlock is null)
            return 0;
        SubItems.Restore(bigBlock.items, bigBlock.curItems);
        SubItems.SetupLayers(bigBlock.curItems, bigBlock.curItems.Count);
        return Math.Max(MaxLayer, bigBlock.curItems.Count);
    }

    private IEnumerator<object?> ReleaseLater()
    {
        yield return waitSpawnAnim;
        GenerateItemFlyToTarget(SpawnTargets.Random(content?.generatorItemCount ?? 0), Side.Top);
    }

    private void Report() => Project.OnTargetLayerChanged.Invoke(generateItem, LayerReward);

    private void Play(string clip) => (content as IceMaker)?.PlayFirst(clip);
}
