/*
 * Turns three static lists of templates into entries of the shared list
 * Content_SO.Instance.cItems. Register walks the lists in a fixed order and hands each template to
 * Add, which skips a name that is already there, so the first list to hold a template decides how
 * it is loaded and looked up. Pieces joins the same lists in the same order without registering
 * anything. To add a piece, put its template in the list that fits how the game finds it, together
 * with its goal if it can be collected.
 */
using Tessaro.Board;
using Tessaro.Content.Board.Pieces;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Board;

/// <summary>Puts the board's templates into the content catalogue, once per world, before the catalogue service starts.</summary>
public static class BoardCatalogue
{
    /// <summary>
    /// Entered with both flags on: loaded ahead and found by id. The three specials come from
    /// method calls, which run once as this array is built; the array then keeps those instances.
    /// </summary>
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

    /// <summary>
    /// Loaded when first needed, but found by id too: generators make them from their item id, and a hit lays the
    /// spreading jelly it carries by its id.
    /// </summary>
    private static readonly ITemplate[] madeById =
    [
        PieceTemplates.Jelly,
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

    /// <summary>
    /// Entered with both flags off, so their ids are not read from the template. Collected(x) puts
    /// in two entries, the piece and then its goal: the chain, for example, gives the chain and the
    /// goal of collecting it. A bare GoalTemplates.For(x) is used where the piece itself is already
    /// in madeById, as with the pumpkin. ColorWoodBox and Bird are named in both lists, and the
    /// earlier entry from madeById is the one that counts.
    /// </summary>
    private static readonly ITemplate[] onDemand =
    [
        Scenes.GoalKindTemplates.ColorGoal,
        GoalTemplates.TimerGoal,
        GoalTemplates.WoodBoxGoal,
        GoalTemplates.JellySpreadGoal,
        GoalTemplates.WoodAndStoneGoal,
        GoalTemplates.IngredientGoal,
        PieceTemplates.WoodBox,
        PieceTemplates.Apple,
        PieceTemplates.IngredientHolder,
        .. Collected(CoverTemplates.Chain),
        .. Collected(CoverTemplates.BowTie),
        .. Collected(CoverTemplates.Luoi),
        .. Collected(CoverTemplates.CheMap),
        .. Collected(CurtainTemplates.Spring),
        .. Collected(CurtainTemplates.RollCurtain),
        .. Collected(CurtainTemplates.SpiderThread),
        .. Collected(CurtainTemplates.Rope),
        .. Collected(ChipPieceTemplates.NgocTrai),
        .. Collected(ChipPieceTemplates.Reu),
        BlockerTemplates.ColorWoodBox,
        .. Collected(BlockerTemplates.ChuotChui),
        .. Collected(BlockerTemplates.LaBan),
        .. Collected(BlockerTemplates.RockCrystal),
        .. Collected(BlockerTemplates.Soil),
        .. Collected(BlockerTemplates.Frog),
        GoalTemplates.For(BlockerTemplates.ColorWoodBox),
        .. Collected(GroupTemplates.CupShelfItem),
        GroupTemplates.Magnet,
        Scenes.GoalKindTemplates.MagnetGoal,
        .. Collected(GroupTemplates.IceCrusher),
        .. Collected(GroupTemplates.CandyCane),
        .. Collected(BigTemplates.BigStatue1x2),
        .. Collected(BigTemplates.BigStatue2x4),
        .. Collected(BigTemplates.BigStatue3x4),
        GoalTemplates.For(ThrowerTemplates.Pumpkin),
        ThrowerTemplates.Cauldron,
        ThrowerTemplates.MagicHat,
        .. Collected(CollectorTemplates.Curtain),
        SingleChipTemplates.Bird,
        .. Collected(SingleChipTemplates.ColorTransChip),
        .. Collected(SingleChipTemplates.JewelryBox),
        .. Collected(SingleChipTemplates.PenguinEgg),
        GoalTemplates.For(SingleChipTemplates.Bird),
        WaterTemplates.ColorWater,
        WaterTemplates.WhiteWater,
        .. Collected(WaterTemplates.StoneChip),
        FallingTemplates.Teleport,
        FallingTemplates.Wall,
        FallingTemplates.AntiGravitation,
        .. Collected(BigBlockTemplates.BigSafe),
        .. Collected(BigBlockTemplates.DuckShooting),
        .. Collected(BigBlockTemplates.BigBlockPoitionBottle),
        .. Collected(BigBlockTemplates.BowlingBox),
        .. Collected(BigBlockTemplates.DynamiteBox),
        .. Collected(BigBlockTemplates.LightBulb),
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
        .. Collected(ShellTemplates.Pouch),
        .. Collected(FireworkTemplates.Firework),
        .. Collected(MachineTemplates.SlotMachine),
        DrillTemplates.Drill,
        Scenes.GoalKindTemplates.DrillGoal,
        BoxingBoxTemplates.BoxingBoxItem,
        .. Collected(BoxingBoxTemplates.BoxingBox),
        GoalTemplates.For(SpawnerTemplates.Honey),
        GoalTemplates.For(SpawnerTemplates.IceFollowContent),
        .. Collected(SpawnerTemplates.HoneyJar),
        .. Collected(SpawnerTemplates.IceSpawnWater),
        .. Collected(SpawnerTemplates.BirdHouse),
        GoalTemplates.For(SpawnerTemplates.BaiCo),
        .. Collected(SpawnerTemplates.FlowerPot),
        .. Collected(GummyTemplates.GummyMaker),
        GoalTemplates.For(GummyTemplates.GummyWrappedCandy),
        GoalTemplates.For(GummyTemplates.GummyCandy),
        .. Collected(BigSpawnerTemplates.IceMaker),
        .. Collected(BigSpawnerTemplates.Bush),
        .. Collected(SpawnerTemplates.ColorGlassBottle),
        .. Collected(SpawnerTemplates.SeedBox),
        .. Collected(WaterTemplates.WaterBucket),
        .. Collected(JigsawTemplates.Jigsaw),
        JigsawTemplates.JigsawBottle,
        .. Collected(JamJarTemplates.JamJar),
        .. Collected(VacuumTemplates.HutBui),
        VacuumTemplates.HutBuiPath,
        VacuumTemplates.HutBuiDestination,
        Tutorials.DialogueTemplates.Dialogue,
        Tutorials.DialogueTemplates.SpeechBubble,
        Tutorials.DialogueTemplates.HandTut,
        Tutorials.DialogueTemplates.TutSlot,
    ];

    // A piece and the goal of collecting it.
    private static ITemplate[] Collected<T>(Template<T> piece)
        where T : ISlotContent => [piece, GoalTemplates.For(piece)];

    /// <summary>Every template that is a piece on the board, in catalogue order, for the contact sheet.</summary>
    public static IEnumerable<ITemplate> Pieces => preloaded.Concat(madeById).Concat(onDemand).Distinct();

    /// <summary>Adds every template not yet listed; safe to call twice.</summary>
    public static void Register()
    {
        // The list belongs to the shared instance and is added to in place, so entries stay there
        // between calls. CatalogueKinds.KindOf calls Register before each lookup; from the second
        // call on, every name is found and nothing is added.
        var items = Content_SO.Instance.cItems;
        foreach (var template in preloaded)
            Add(items, template, preLoad: true);
        // This has to run before the onDemand loop. Bird is in both lists: here it is entered with
        // its id, and the later loop passes over it. The other way round it would be entered
        // without its id, and a lookup by id would miss it.
        foreach (var template in madeById)
            Add(items, template, preLoad: false, byId: true);
        // Leaves byId at its default of false, so these entries get neither flag.
        foreach (var template in onDemand)
            Add(items, template, preLoad: false);
    }

    /// <summary>
    /// The flags give three cases: preloaded templates get preLoad and idFromTemplate, those made
    /// by id get only idFromTemplate, and those on demand get neither.
    /// </summary>
    private static void Add(List<Tessaro.Board.Content.Item> items, ITemplate template, bool preLoad, bool byId = false)
    {
        // Names are compared exactly, capitals included, and the first entry wins: its flags and
        // its build function stay as they are, even if this call asks for others. Two different
        // templates must not share a name, or the second would be dropped without a word. The
        // check walks the whole list for each template, so a full Register costs roughly the
        // square of the catalogue's size.
        if (items.Any(i => i.name == template.Name))
            return;
        // The template's name serves both as the entry's name and as its asset reference. Prepare
        // is stored as a delegate and not called, so registering builds no scene objects here.
        items.Add(
            new Tessaro.Board.Content.Item
            {
                name = template.Name,
                // Preloaded kinds are looked up by id too (a generator asks for its chip by id); the catalogue
                // service reads the id from the template as it starts.
                idFromTemplate = preLoad || byId,
                preLoad = preLoad,
                assetReference = template.Name,
                build = template.Prepare,
            }
        );
    }
}
