using Tessaro.Board;
using Tessaro.Content.Board.Pieces;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Board;

/// <summary>Puts the board's templates into the content catalogue, once per world, before the catalogue service starts.</summary>
public static class BoardCatalogue
{
    private static readonly ITemplate[] preloaded =
    [
        SlotTemplates.Slot,
        ChipTemplates.SimpleChip,
        SlotTemplates.Generator,
        SlotTemplates.SlotHighlight,
        RuleTemplates.MatchThreeSwap,
        Flyer.FlyerTemplates.Flyer,
        Specials.SpecialTemplates.Rocket(),
        Specials.SpecialTemplates.AreaBomb(),
        Specials.SpecialTemplates.DiscoBall(),
        .. Specials.MixTemplates.All,
    ];

    /// <summary>Loaded when first needed, but found by id too: generators make them from their item id.</summary>
    private static readonly ITemplate[] madeById =
    [
        ThrowerTemplates.Pumpkin,
        GoalItemTemplates.Mole,
        GoalItemTemplates.CookiesJarItem,
        GoalItemTemplates.UFO,
        GoalItemTemplates.Letter,
        SpawnerTemplates.Honey,
        SpawnerTemplates.IceFollowContent,
        SingleChipTemplates.Bird,
        SpawnerTemplates.BaiCo,
        GummyTemplates.GummyWrappedCandy,
        GummyTemplates.GummyCandy,
        BlockerTemplates.ColorWoodBox,
    ];

    private static readonly ITemplate[] onDemand =
    [
        GoalTemplates.ColorGoal,
        GoalTemplates.TimerGoal,
        GoalTemplates.WoodBoxGoal,
        GoalTemplates.JellyAllGoal,
        GoalTemplates.JellySpreadGoal,
        GoalTemplates.WoodAndStoneGoal,
        GoalTemplates.IngredientGoal,
        PieceTemplates.WoodBox,
        PieceTemplates.Apple,
        PieceTemplates.Jelly,
        PieceTemplates.IngredientHolder,
        CoverTemplates.Chain,
        CoverTemplates.BowTie,
        GoalTemplates.For(CoverTemplates.BowTie),
        CoverTemplates.Luoi,
        CoverTemplates.CheMap,
        GoalTemplates.For(CoverTemplates.Chain),
        GoalTemplates.For(CoverTemplates.Luoi),
        GoalTemplates.For(CoverTemplates.CheMap),
        CurtainTemplates.Spring,
        GoalTemplates.For(CurtainTemplates.Spring),
        CurtainTemplates.RollCurtain,
        CurtainTemplates.SpiderThread,
        CurtainTemplates.Rope,
        GoalTemplates.For(CurtainTemplates.RollCurtain),
        GoalTemplates.For(CurtainTemplates.SpiderThread),
        GoalTemplates.For(CurtainTemplates.Rope),
        ChipPieceTemplates.NgocTrai,
        ChipPieceTemplates.Reu,
        GoalTemplates.For(ChipPieceTemplates.NgocTrai),
        GoalTemplates.For(ChipPieceTemplates.Reu),
        BlockerTemplates.ColorWoodBox,
        BlockerTemplates.ChuotChui,
        BlockerTemplates.LaBan,
        BlockerTemplates.RockCrystal,
        BlockerTemplates.Soil,
        GoalTemplates.For(BlockerTemplates.Soil),
        GoalTemplates.For(BlockerTemplates.RockCrystal),
        BlockerTemplates.Frog,
        GoalTemplates.For(BlockerTemplates.ColorWoodBox),
        GoalTemplates.For(BlockerTemplates.ChuotChui),
        GoalTemplates.For(BlockerTemplates.LaBan),
        GoalTemplates.For(BlockerTemplates.Frog),
        GroupTemplates.CupShelfItem,
        GoalTemplates.For(GroupTemplates.CupShelfItem),
        GroupTemplates.Magnet,
        GoalTemplates.For(GroupTemplates.Magnet),
        GroupTemplates.IceCrusher,
        GoalTemplates.For(GroupTemplates.IceCrusher),
        GroupTemplates.CandyCane,
        GoalTemplates.For(GroupTemplates.CandyCane),
        BigTemplates.BigStatue1x2,
        BigTemplates.BigStatue2x4,
        BigTemplates.BigStatue3x4,
        GoalTemplates.For(BigTemplates.BigStatue1x2),
        GoalTemplates.For(BigTemplates.BigStatue2x4),
        GoalTemplates.For(BigTemplates.BigStatue3x4),
        GoalTemplates.For(ThrowerTemplates.Pumpkin),
        ThrowerTemplates.Cauldron,
        ThrowerTemplates.MagicHat,
        CollectorTemplates.Curtain,
        GoalTemplates.For(CollectorTemplates.Curtain),
        SingleChipTemplates.Bird,
        SingleChipTemplates.ColorTransChip,
        SingleChipTemplates.JewelryBox,
        SingleChipTemplates.PenguinEgg,
        GoalTemplates.For(SingleChipTemplates.PenguinEgg),
        GoalTemplates.For(SingleChipTemplates.Bird),
        GoalTemplates.For(SingleChipTemplates.ColorTransChip),
        GoalTemplates.For(SingleChipTemplates.JewelryBox),
        WaterTemplates.ColorWater,
        WaterTemplates.WhiteWater,
        WaterTemplates.StoneChip,
        GoalTemplates.For(WaterTemplates.StoneChip),
        FallingTemplates.Teleport,
        FallingTemplates.Wall,
        FallingTemplates.AntiGravitation,
        BigBlockTemplates.BigSafe,
        GoalTemplates.For(BigBlockTemplates.BigSafe),
        BigBlockTemplates.DuckShooting,
        GoalTemplates.For(BigBlockTemplates.DuckShooting),
        BigBlockTemplates.BigBlockPoitionBottle,
        GoalTemplates.For(BigBlockTemplates.BigBlockPoitionBottle),
        BigBlockTemplates.BowlingBox,
        GoalTemplates.For(BigBlockTemplates.BowlingBox),
        BigBlockTemplates.DynamiteBox,
        GoalTemplates.For(BigBlockTemplates.DynamiteBox),
        BigBlockTemplates.LightBulb,
        GoalTemplates.For(BigBlockTemplates.LightBulb),
        BigBlockTemplates.MoleBox,
        GoalTemplates.For(GoalItemTemplates.Mole),
        DispenserTemplates.CookiesJar,
        GoalTemplates.For(GoalItemTemplates.CookiesJarItem),
        DispenserTemplates.LauncherUFO,
        GoalTemplates.For(GoalItemTemplates.UFO),
        DispenserTemplates.MailBox,
        GoalTemplates.For(GoalItemTemplates.Letter),
        ShellTemplates.Oyster,
        ShellTemplates.OysterGoal,
        ShellTemplates.Pouch,
        GoalTemplates.For(ShellTemplates.Pouch),
        FireworkTemplates.Firework,
        GoalTemplates.For(FireworkTemplates.Firework),
        MachineTemplates.SlotMachine,
        GoalTemplates.For(MachineTemplates.SlotMachine),
        DrillTemplates.Drill,
        GoalTemplates.For(DrillTemplates.Drill),
        BoxingBoxTemplates.BoxingBoxItem,
        BoxingBoxTemplates.BoxingBox,
        GoalTemplates.For(BoxingBoxTemplates.BoxingBox),
        GoalTemplates.For(SpawnerTemplates.Honey),
        GoalTemplates.For(SpawnerTemplates.IceFollowContent),
        SpawnerTemplates.HoneyJar,
        GoalTemplates.For(SpawnerTemplates.HoneyJar),
        SpawnerTemplates.IceSpawnWater,
        GoalTemplates.For(SpawnerTemplates.IceSpawnWater),
        SpawnerTemplates.BirdHouse,
        GoalTemplates.For(SpawnerTemplates.BirdHouse),
        GoalTemplates.For(SpawnerTemplates.BaiCo),
        SpawnerTemplates.FlowerPot,
        GoalTemplates.For(SpawnerTemplates.FlowerPot),
        GummyTemplates.GummyMaker,
        GoalTemplates.For(GummyTemplates.GummyMaker),
        GoalTemplates.For(GummyTemplates.GummyWrappedCandy),
        GoalTemplates.For(GummyTemplates.GummyCandy),
        BigSpawnerTemplates.IceMaker,
        GoalTemplates.For(BigSpawnerTemplates.IceMaker),
        BigSpawnerTemplates.Bush,
        GoalTemplates.For(BigSpawnerTemplates.Bush),
        SpawnerTemplates.ColorGlassBottle,
        GoalTemplates.For(SpawnerTemplates.ColorGlassBottle),
        SpawnerTemplates.SeedBox,
        GoalTemplates.For(SpawnerTemplates.SeedBox),
        WaterTemplates.WaterBucket,
        GoalTemplates.For(WaterTemplates.WaterBucket),
        JigsawTemplates.Jigsaw,
        JigsawTemplates.JigsawBottle,
        GoalTemplates.For(JigsawTemplates.Jigsaw),
        JamJarTemplates.JamJar,
        GoalTemplates.For(JamJarTemplates.JamJar),
        VacuumTemplates.HutBui,
        VacuumTemplates.HutBuiPath,
        VacuumTemplates.HutBuiDestination,
        GoalTemplates.For(VacuumTemplates.HutBui),
        Tutorials.DialogueTemplates.Dialogue,
        Tutorials.DialogueTemplates.SpeechBubble,
        Tutorials.DialogueTemplates.HandTut,
        Tutorials.DialogueTemplates.TutSlot,
    ];

    /// <summary>Every template that is a piece on the board, in catalogue order, for the contact sheet.</summary>
    public static IEnumerable<ITemplate> Pieces => preloaded.Concat(madeById).Concat(onDemand).Distinct();

    /// <summary>Adds every template not yet listed; safe to call twice.</summary>
    public static void Register()
    {
        var items = Content_SO.Instance.cItems;
        foreach (var template in preloaded)
            Add(items, template, preLoad: true);
        foreach (var template in madeById)
            Add(items, template, preLoad: false, byId: true);
        foreach (var template in onDemand)
            Add(items, template, preLoad: false);
    }

    // A piece's own id, not that of the component beside it.
    private static ItemID IdOf(SceneObject prepared) =>
        (prepared.GetComponent<ISlotContent>() ?? prepared.GetComponent<ILiveContent>())?.itemID ?? ItemID.None;

    private static void Add(List<Tessaro.Board.Content.Item> items, ITemplate template, bool preLoad, bool byId = false)
    {
        if (items.Any(i => i.name == template.Name))
            return;
        items.Add(
            new Tessaro.Board.Content.Item
            {
                name = template.Name,
                // Preloaded kinds are looked up by id too (a generator asks for its chip by id).
                itemID = preLoad || byId ? IdOf(template.Prepare()) : ItemID.None,
                preLoad = preLoad,
                assetReference = template.Name,
                build = template.Prepare,
            }
        );
    }
}
