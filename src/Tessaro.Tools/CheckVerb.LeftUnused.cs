/*
 * Sorts the unused component classes that the content check reports into expected and unexpected
 * ones. Run calls PrintUnused with the names left over after the home, the on-demand objects and a
 * few levels have been made. Two tables, keyed by full type name, hold the known cases with their
 * reasons, and PrintUnused compares them with the report in both directions: a reported name
 * without an entry is printed, and so is an entry whose name was not reported. The result is
 * console text only; it adds nothing to the failures that decide the check's exit code.
 */
namespace Tessaro.Tools;

// The component classes that the game is meant to leave off every screen, each with the reason. The check prints
// them apart from the unused classes it finds, which are the ones still waiting for a screen.
public static partial class CheckVerb
{
    /// <summary>
    /// The reasons are printed right after a class name and a colon, so they are phrases with a
    /// small first letter and no full stop. One shared by several classes is a constant, to keep
    /// their wording the same.
    /// </summary>
    private const string Sample = "a sample of the popup framework; no screen of the game opens it";
    /// <summary>
    /// Kept apart from Sample although the classes share a namespace: these form an application
    /// skeleton, those belong to the popup framework. Lookup goes by full name, not by namespace,
    /// so a new class beside them needs an entry of its own.
    /// </summary>
    private const string TemplateApplication =
        "part of the skeleton application that ships as a sample; nothing runs it";
    /// <summary>
    /// Tessaro.Ui.AssetManager is a test component as well, but its entry has its own text because
    /// it also says what the component does.
    /// </summary>
    private const string DeveloperTest = "a developer test component that no screen relies on";
    /// <summary>
    /// Only for tools used beside the game. Other unused classes of the Tessaro.Cars namespace have
    /// different reasons, so the namespace alone does not decide the text.
    /// </summary>
    private const string CarTool = "a developer tool beside the car model; a player's game needs none";
    private const string VillaLoader = "a developer loader that fetches content by key for testing";
    /// <summary>
    /// Differs from ShotsOnly in how the class is reached: these sit in a gallery that the
    /// screenshot tool opens, while those are attached by the tool itself.
    /// </summary>
    private const string GalleryDemo = "a demo of the interface gallery, which only the screenshot tool opens";
    /// <summary>
    /// The classes with this reason are nested types, so their keys join outer and inner names with
    /// a plus sign, as reflection does. Written with a dot, a key would match nothing: the class
    /// would be printed as unused and its entry as out of date.
    /// </summary>
    private const string ShotsOnly = "attached only by the screenshot tool, to stage its pictures";
    private const string SmallHelper = "a motion or effect helper for which no screen is named";
    /// <summary>
    /// For components meant to be reused. Once a screen is given one, the check stops reporting it
    /// as unused, and PrintUnused names its entry as one to remove.
    /// </summary>
    private const string NoUser = "a reusable screen component that no screen of the game is given";
    /// <summary>
    /// This one is a warning as well as a reason: putting the effect on a popup to clear the entry
    /// would play the pop-in motion twice.
    /// </summary>
    private const string PopInTwice = "every popup pops in through its panel already; a second pop-in would double it";
    private const string OwnDots = "the home's icons and buttons show their dots through their own alert objects";
    /// <summary>
    /// The button and the group are two halves of one tab bar, so a screen that is given the bar
    /// would make both entries out of date together.
    /// </summary>
    private const string SpriteTabs = "the game's tab bars switch objects; no screen is given the sprite tab bar";
    private const string GoalPanels =
        "no screen template is named to carry them; the level's bar and the continue popup show goals themselves";

    /// <summary>
    /// Keys are full type names, compared by exact case. The initializer assigns through the
    /// indexer, so a key written twice raises no error: the later reason silently replaces the
    /// earlier one. Entries are never removed by the program; when a class comes into use, its line
    /// has to be deleted by hand.
    /// </summary>
    private static readonly Dictionary<string, string> leftUnused = new(StringComparer.Ordinal)
    {
        ["Tessaro.Ui.Samples.ExamplePopup"] = Sample,
        ["Tessaro.Ui.Samples.Loader"] = Sample,
        ["Tessaro.Ui.Samples.LosePopup"] = Sample,
        ["Tessaro.Ui.Samples.QuestionPopup"] = Sample,
        ["Tessaro.Ui.Samples.TemplatePopup"] = Sample,
        ["Tessaro.Ui.Samples.WinPopup"] = Sample,
        ["Tessaro.Ui.Samples.PopupSystemDemo"] = Sample,
        ["Tessaro.Ui.Samples.GameApplication"] = TemplateApplication,
        ["Tessaro.Ui.Samples.BaseController"] = TemplateApplication,
        ["Tessaro.Ui.Samples.GameController"] = TemplateApplication,
        ["Tessaro.Ui.Samples.GameFlowController"] = TemplateApplication,
        ["Tessaro.Ui.Samples.GameLoadController"] = TemplateApplication,
        ["Tessaro.Ui.Samples.GameModel"] = TemplateApplication,
        ["Tessaro.Ui.Samples.PlayerModel"] = TemplateApplication,
        ["Tessaro.Ui.Samples.GameStateModel"] = TemplateApplication,
        ["Tessaro.Ui.Samples.GameView"] = TemplateApplication,
        ["Tessaro.Ui.Samples.ReferenceElementView"] = TemplateApplication,
        ["Tessaro.Ui.Samples.BaseViewManager"] = TemplateApplication,
        ["Tessaro.Ui.Samples.GameViewManager"] = TemplateApplication,
        ["Tessaro.Ui.Samples.HomeViewManager"] = TemplateApplication,
        ["Tessaro.Ui.Samples.LobbyViewManager"] = TemplateApplication,
        ["Tessaro.Ui.BoosterCountdown"] = DeveloperTest,
        ["Tessaro.Ui.TestRaycast"] = DeveloperTest,
        ["Tessaro.Ui.AssetManager"] = "a test component that loads one asset when it starts; no screen relies on it",
        ["Tessaro.Ui.UIParallaxManagerExample"] = "an example of driving a parallax layer from outside",
        ["Tessaro.Ui.AutoRefreshContentSize"] =
            "the layout fits every content's size in the pass that changes it, so no screen needs a second pass",
        ["Tessaro.Ui.ButtonUX"] = "only the locked-item widget carries it, and no screen carries that widget",
        ["Tessaro.Ui.LockItem"] =
            "a locked-item widget for which no screen is named; list cells show locks in their looks",
        ["Tessaro.Ui.CircularMotion"] = SmallHelper,
        ["Tessaro.Ui.SpawnObjectRange"] = SmallHelper,
        ["Tessaro.Ui.ParticlePlaybackReverse"] = SmallHelper,
        ["Tessaro.Ui.RefreshDetecter"] = NoUser,
        ["Tessaro.Ui.GroupText"] = NoUser,
        ["Tessaro.Ui.ParallaxAnimator"] = NoUser,
        ["Tessaro.Ui.ParallaxTweenAnimator"] = NoUser,
        ["Tessaro.Ui.PreLoadItemManager"] = "no code of the game calls it; every list is a recycling or pooled list",
        ["Tessaro.Ui.DollyZoom"] = "the car's and the villa's orbit cameras frame their subjects themselves",
        ["Tessaro.Ui.FalldownEffect"] = PopInTwice,
        ["Tessaro.Ui.ShadowEffect"] = "every sprite carries its soft contact shadow in its own drawing",
        ["Tessaro.Ui.LevelTypeHandler"] =
            "a holder without logic; the start popup switches its difficulty looks through its own state changers",
        ["Tessaro.Ui.MaterialChange"] = "interface tints are image colours; no screen binds a material to an event",
        ["Tessaro.Ui.Notify"] = OwnDots,
        ["Tessaro.Ui.NotifierSequence"] = OwnDots,
        ["Tessaro.Ui.TabButton"] = SpriteTabs,
        ["Tessaro.Ui.TabGroup"] = SpriteTabs,
        ["Tessaro.Home.PiggyBankClaimPopup"] =
            "it has a popup number and its clips, but no part of the game opens it; the home's piggy bank icon plays the claim",
        ["Tessaro.Home.QvSettingPopup"] = "a framework popup with no behaviour of its own; the settings popup serves",
        ["Tessaro.Home.QvShopPopup"] = "a framework popup with no behaviour of its own; the shop popup serves",
        ["Tessaro.Home.TutorialPartern"] =
            "the loading scene already shows one of its booster pictures at random; this twin has no scene to hold",
        ["Tessaro.Foundation.SpriteSliced"] = "a sliced bar that grows along one axis; nothing in the game calls it",
        ["Tessaro.Ui.RaycastPaddingHelper"] = "a marker with no state and no operations",
        ["Tessaro.Levels.TargetPanel"] = GoalPanels,
        ["Tessaro.Levels.TargetPanelPreview"] = GoalPanels,
        ["Tessaro.Cars.CarTest"] = CarTool,
        ["Tessaro.Cars.TestRandomCar"] = CarTool,
        ["Tessaro.Cars.CarDecoration"] = "an option preview that none of the car flows uses",
        ["Tessaro.Villa.LoadAssetsFromRemote"] = VillaLoader,
        ["Tessaro.Villa.TestInstantiate"] = VillaLoader,
        ["Tessaro.Pieces.Specials.DragControl"] =
            "a panel that only hides its text and its button when made; nothing in the game opens it",
        ["Tessaro.Pieces.Chips.FakeSimpleChip"] =
            "a chip with no kind of its own and nothing beyond a chip; no level or piece places one",
        ["Tessaro.Board.BaseModifierMultiContent"] =
            "a floor piece made of a stack of sub-pieces; the pieces that use it are left to the templates, and none of ours stacks",
        ["Tessaro.BoardView.AutoKillEffect"] =
            "an effect that lives a fixed time; each board effect of ours ends with its particles, its clip or its flight",
        ["Tessaro.BoardView.SpawnEffect"] =
            "a break effect a piece may list per layer; our pieces show each lost layer by their squash clip and shard burst",
        ["Tessaro.BoardView.HSVSprite"] =
            "tints a sprite once by hue; no piece asks for it, every board picture is drawn in its own colours",
        ["Tessaro.Pieces.Flyer.CatmullRomSpline"] = "draws a path preview for the level editor only",
        ["Tessaro.Pieces.Flyer.CircleMovement"] =
            "a flight path that nothing starts, kept so the set of paths is whole",
        ["Tessaro.Difficulty.LDModeManager"] = "destroys its own object as soon as it is made; nothing reads it",
        ["Tessaro.Difficulty.JoinEventManager"] =
            "the frame of forced event results: nothing joins an event to it and nothing reads its lists",
        ["Tessaro.Difficulty.PreboosterProcess"] =
            "a stand-alone reduced combo planner kept for testing; the level flow never creates it",
        ["Tessaro.Racing.RendererMananger"] =
            "switches the race's 3D pipeline off and on every three seconds to compare looks; the race keeps the chosen quality",
        ["Tessaro.Home.AttPermissionRequest"] = "a tracking-permission request, which does nothing on the desktop",
        ["Tessaro.LiveOps.GameStatus"] = "an empty marker with no state and no behaviour",
        ["Tessaro.Events.SeasonNumber"] = "a stand-alone season badge that no season pass screen binds",
        ["Tessaro.LiveOps.EventRankItem"] =
            "a rank cell described beside the event cards, whose lists are built from the ranked boards' own rows",
        ["Tessaro.Rules.AirstrikeBonus"] = "an end-of-level bonus that no level rule creates",
        ["Tessaro.Rules.AutoPlayBonus"] = "an end-of-level bonus that no level rule creates",
        ["Tessaro.Rules.JesterHatBooster"] =
            "the jester hat has no bar button, power-up item or counter and its lock never opens, so no level offers it",
        ["Tessaro.Levels.TransformStoneCollectionGoal"] = "no piece is a transform stone, so no level can ask for one",
        ["Tessaro.BoardView.ColoredBackground"] = "a fading background colour that no screen uses",
        ["Tessaro.BoardView.Line"] = "a line mesh that no piece or effect draws with",
        ["Tessaro.BoardView.Feedback"] = "the praise banner, which nothing starts: its entry point does nothing",
        ["Tessaro.Content.Ui.Gallery.ChestDemo"] = GalleryDemo,
        ["Tessaro.Content.Ui.Gallery.FlightsDemo"] = GalleryDemo,
        ["Tessaro.Content.Ui.Gallery.SampleRowCell"] = GalleryDemo,
        ["Tessaro.Content.Events.ArchitectureCupShots+LateRows"] = ShotsOnly,
        ["Tessaro.Content.Events.EventShots+ResetWithScene"] = ShotsOnly,
        ["Tessaro.Content.Events.EventShots+AfterFrames"] = ShotsOnly,
        ["Tessaro.Content.Events.SurvivalBattleShots+OnlineForPicture+Restore"] = ShotsOnly,
        ["Tessaro.Cars.GlassBreaker"] =
            "a placeholder with settings that does nothing by itself; the glass step breaks glass",
        ["Tessaro.Cars.ColorPickerHandler"] =
            "a second colour-picker panel that no step opens; the paint steps use the decoration popup's picker",
        ["Tessaro.Cars.MaterialManager"] = "a material table that nothing asks for a material",
        ["Tessaro.Cars.MaterialOverride"] = TemplateEditing,
        ["Tessaro.Cars.SliderDecorPopup"] = "a popup with no fields and an empty show that nothing opens",
        ["Tessaro.Cars.cameraRotateAroundTarget"] = "the orbit camera of a viewer scene that the game never loads",
        ["Tessaro.Cars.CarActionEvent"] =
            "a click hook for car templates; the cars' parts come off through their steps instead",
        ["Tessaro.Cars.CarActionAdditionalInfo"] =
            "a paint-step option for a non-convex collider; the cars' bodies paint with the default convex one",
        ["Tessaro.Cars.TouchPart"] =
            "the touch-clip kind of interactive part; the cars' content gives its restored hood the toggle kind",
        ["Tessaro.Villa.FloorObject"] =
            "a record of a floor's rooms with no behaviour; the villa's rooms hang off its groups",
        ["Tessaro.Villa.CustomInfo"] = TemplateEditing,
        ["Tessaro.Villa.UVHandler"] =
            "picks a mesh's second texture mapping; the villa's meshes carry their mapping first",
        ["Tessaro.Villa.MeshSplitter"] = "a mesh tool beside the developer loaders; no villa mesh needs splitting",
        ["Tessaro.Foundation.CachingComponent"] = "a base that caches an object's parts; nothing derives from it",
        ["Tessaro.Foundation.EnabledEvent"] = EditorEvent,
        ["Tessaro.Foundation.DisabledEvent"] = EditorEvent,
        ["Tessaro.Foundation.DontDestroy"] =
            "keeps its object across scenes; the game's objects ask for that themselves",
        ["Tessaro.Foundation.TextColorStateChange"] = UnusedStateKind,
        ["Tessaro.Foundation.TextFontStateChange"] = UnusedStateKind,
        ["Tessaro.Foundation.UiRectStateChange"] = UnusedStateKind,
        ["Tessaro.Foundation.SceneSingletonManager"] =
            "lets a scene list its single instances; the game's scenes leave the lookups to find them",
        ["Tessaro.Services.Assets.KeyedAssetCleaner"] =
            "releases the keyed sprites a scene registered; no screen registers one, the game's sprites are atlas names that stay loaded",
        ["Tessaro.Home.LoadingManager"] =
            "a stand-alone scene loader; the game's scene loader and loading scene do its work",
    };

    /// <summary>
    /// Stands below the table that uses it, which works only because it is a constant. Static
    /// readonly fields are set in the order they are written, so as one of those it would still be
    /// null while the table is filled, and the entries would print without a reason.
    /// </summary>
    private const string TemplateEditing = "helps while templates are edited; nothing runs it in play";
    /// <summary>
    /// Enabling and disabling are a pair with the same need: without a listener set in an editor,
    /// raising the event reaches nobody.
    /// </summary>
    private const string EditorEvent = "raises an event whose listeners an editor sets; no screen of the game has one";
    /// <summary>
    /// Covers the text colour, text font and rectangle kinds. The image and object kinds have no
    /// entry, so if the check ever found one of them unused, it would be printed as unexpected.
    /// </summary>
    private const string UnusedStateKind =
        "a state-change kind that no screen uses; the image and object kinds are used";

    // The classes the game attaches only on a path the check does not play, each with that path.
    private static readonly Dictionary<string, string> madeInPlay = new(StringComparer.Ordinal)
    {
        ["Tessaro.Bots.GameBot"] = TestersTool,
        ["Tessaro.Bots.DecorBot"] = TestersTool,
        ["Tessaro.Testers.BotManager"] = TestersTool,
        ["Tessaro.Cars.PaintChangeCounter"] = "added by the paint and wash steps while a car is restored",
        ["Tessaro.Difficulty.BSManager"] =
            "made on first use by the combo planner and the no-booster simulation while a level waits for a move",
        ["Tessaro.Foundation.TimeFromToGoogle"] =
            "made on first use once the network answers, to read the web's time; the check runs offline",
    };

    /// <summary>
    /// Run boots with the testers' switch on, so the panel itself counts as attached. The bots
    /// behind its buttons are made only on a press, which the check does not perform, hence their
    /// place in this table and not among the classes left unused on purpose.
    /// </summary>
    private const string TestersTool = "made on first use from a button of the testers' panel";

    /// <summary>Splits what the check found unused into the classes left so on purpose and the ones still to place.</summary>
    private static void PrintUnused(IReadOnlyList<string> unused)
    {
        // The keys of both tables in one set, since either table is enough to make a name
        // expected. Of two reported names, Tessaro.Ui.TabGroup is in the set and waits for its
        // heading below, while a name in neither table is printed at once by the next loop.
        var listed = leftUnused.Keys.Concat(madeInPlay.Keys).ToHashSet(StringComparer.Ordinal);
        // These come first and without a reason, as they are the ones that call for action: give
        // the class a screen, or give it an entry that says why it has none.
        foreach (var name in unused.Where(n => !listed.Contains(n)))
            Console.WriteLine($"  unused component class: {name}");
        // The two tables must not share a key, or the class would be printed under both headings.
        PrintListed("left unused on purpose", leftUnused, unused);
        // Kept under its own heading because these classes are in use by the game; only the
        // check's short run fails to reach them.
        PrintListed("made only in play the check does not drive", madeInPlay, unused);
        // An entry the game now attaches (or a class that is gone) no longer belongs in the lists.
        foreach (var name in listed.Where(n => !unused.Contains(n)).Order(StringComparer.Ordinal))
            Console.WriteLine($"  listed as left unused but not unused now: {name}");
    }

    /// <summary>
    /// Prints the part of one table that the check really found unused, with the reasons. Entries
    /// that were not reported are left out here; PrintUnused lists them afterwards.
    /// </summary>
    private static void PrintListed(string heading, Dictionary<string, string> table, IReadOnlyList<string> unused)
    {
        // Filters the report and not the table, so the names keep the report's order, and the
        // lookup of each reason below cannot miss.
        var names = unused.Where(table.ContainsKey).ToList();
        // The number counts the classes found in this run, which may be lower than the table's
        // size. With none found, the heading is dropped and the loop below prints nothing.
        if (names.Count > 0)
            Console.WriteLine($"{heading}: {names.Count} classes");
        foreach (var name in names)
            Console.WriteLine($"  {name}: {table[name]}");
    }
}
