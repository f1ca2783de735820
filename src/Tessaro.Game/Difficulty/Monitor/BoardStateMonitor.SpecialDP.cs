namespace Tessaro.Difficulty;

public sealed partial class BoardStateMonitor
{
    private const int BaiCoPerGeneration = 2;
    private const int GummyMakerExtra = 8;
    private const int GummyWrappedExtra = 2;
    private const int IcePerRoundWork = 11;

    /// <summary>
    /// The goals whose work is not the layers of their targets: a positive value is the goal's work, 0 sends it the
    /// ordinary way, a negative value means the goal adds nothing.
    /// </summary>
    public static int GetSpecialCaseDP(ILevelGoal goal) =>
        goal.GetTargetID() switch
        {
            ItemID.SimpleChip => ColorGoalDP(goal),
            ItemID.BaiCo => BaiCoDP(goal),
            ItemID.OysterPearl => Layers(ItemID.Oyster),
            ItemID.Soil => SoilDP(),
            ItemID.Drill => DrillDP(),
            ItemID.CookiesJarItem => BaseContentGeneratorLimited.prepareGenerateCount.GetValueOrDefault(
                ItemID.CookiesJarItem
            ),
            ItemID.Pumpkin => PumpkinDP(goal),
            ItemID.GummyCandy => GummyDP(),
            ItemID.Jelly => JellyDP(),
            ItemID.IceMaker => IceMakerDP(),
            ItemID.WaterBucket => WaterBucketDP(),
            ItemID.BigStatue3x4 or ItemID.BigStatue1x2 or ItemID.BigStatue2x4 => StatueDP(),
            _ => 0,
        };

    // A finished colour goal adds nothing: counted the ordinary way, every plain chip on the board would become work.
    private static int ColorGoalDP(ILevelGoal goal)
    {
        if (goal is not ColorCollectionGoal colors)
            return 0;
        var wanted = 0;
        foreach (var left in colors.remain.Values)
        {
            if (left > 0)
                wanted += left;
        }
        return wanted > 0 ? wanted : -1;
    }

    private static int BaiCoDP(ILevelGoal goal)
    {
        var generators = AllSlotContents()
            .Where(c => c.generatorItem == ItemID.BaiCo && c.CanGenerate() && c.itemID != ItemID.SeedBox)
            .Sum(c => c.layer);
        return generators + Layers(ItemID.BaiCo) + BaiCoPerGeneration * goal.GetNeedGenerateTargetCount();
    }

    // Linked soil falls as a group with its weakest member, so each group weighs its smallest layer.
    private static int SoilDP()
    {
        if (!IsAutoBalanced())
            return 0;
        return ILiveContent
            .GetAll(ItemID.Soil)
            .OfType<LinkedBlockGroup>()
            .GroupBy(s => s.groupId)
            .Sum(g => g.Min(s => s.layer));
    }

    private static int DrillDP() =>
        ILiveContent.GetAll(ItemID.Drill).OfType<Pieces.Drills.Drill>().Sum(d => d.targetCount);

    private static int PumpkinDP(ILevelGoal goal)
    {
        if (ILiveContent.GetAll(ItemID.Cauldron).Count == 0)
            return 0;
        var onBoard = Layers(ItemID.Pumpkin);
        if (Pieces.Throwers.Cauldron.realGenerateCount < 1)
            return onBoard;
        var toCome = goal.GetRemainNoDestroyAllTargetCount() - ILiveContent.GetAll(ItemID.Pumpkin).Count;
        var layersEach = Content.Instance?.GetTemplate<ISlotContent>(ItemID.Pumpkin)?.GetLayerCount() ?? 1;
        return onBoard + layersEach * toCome;
    }

    private static int GummyDP() =>
        ILiveContent.GetAll(ItemID.GummyMaker).Sum(c => c.layer + GummyMakerExtra)
        + ILiveContent.GetAll(ItemID.GummyWrappedCandy).Sum(c => c.layer + GummyWrappedExtra)
        + Layers(ItemID.GummyCandy);

    /// <summary>Active slots jelly can still spread to; none left means the goal adds nothing.</summary>
    private static int JellyDP()
    {
        var open = Slot.allActive.Values.Count(s =>
            s.SpreadModifierID(true) == ItemID.None && (s.block is null || s.block.canDestroy)
        );
        return open == 0 ? -1 : open;
    }

    // The cubes still standing, the rounds still to come, and the ice every round throws.
    private static int IceMakerDP()
    {
        var makers = ILiveContent
            .GetAll(ItemID.IceMaker)
            .OfType<ISlotContent>()
            .Where(c => c.baseContent is Pieces.Spawners.IceMakerContent)
            .ToList();
        var rounds = makers.Sum(c =>
            c.layer + c.MaxLayer * (((Pieces.Spawners.IceMakerContent)c.baseContent!).spawnCount - 1)
        );
        var ice = makers.Sum(c => ((Pieces.Spawners.IceMakerContent)c.baseContent!).spawnCount * c.generatorItemCount);
        return rounds + IcePerRoundWork * ice;
    }

    private static int WaterBucketDP() =>
        ILiveContent
            .GetAll(ItemID.WaterBucket)
            .OfType<ISlotContent>()
            .Sum(c => (c.slot is { } home ? Pieces.Water.WaterBucketContent.Line(home).Count : 0) + c.layer);

    private static int StatueDP() =>
        new[] { ItemID.BigStatue3x4, ItemID.BigStatue1x2, ItemID.BigStatue2x4 }
            .SelectMany(ILiveContent.GetAll)
            .Sum(c => (c as IBigObject ?? c.bigObject)?.GetCurItems()?.Count ?? 0);

    private static bool IsAutoBalanced() => PlayModeContext.exType == ExperienceType.AutoBalancePartern;

    private static int Layers(ItemID id) => ILiveContent.GetAll(id).Sum(c => c.layer);
}
