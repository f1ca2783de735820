using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Levels;

namespace Tessaro.Content.Scenes;

/// <summary>The level screen's interface: goals and moves in the top bar, the booster bar and the menu at the bottom.</summary>
public static class LevelHud
{
    public const int SortOrder = 10;
    public const float TopBarHeight = 300f;
    public const float BottomBarHeight = 250f;

    /// <summary>The goals keep this far from the bar's left edge.</summary>
    public const float GoalsInset = 40f;

    /// <summary>The room the moves plate takes at the bar's right end; nothing else in the bar reaches into it.</summary>
    public const float MovesRoom = 330f;

    /// <summary>The bar stands this far above the bottom edge, so its hidden place lies below the screen.</summary>
    public const float BottomBarLift = 50f;

    public const string MovesName = "Moves";
    const float NumberWidth = 150f;
    public const string MenuName = "MenuButton";
    public const string SkipName = "SkipBonus";

    public static void Build(GameScene scene)
    {
        var root = new SceneObject("LevelHud");
        Kit.Kit.Screen(root, SortOrder);
        FieldArea(root);
        TopBar(root);
        BoosterBar.Build(root, scene);
        SkipButton(root, scene);
        PausePanel(root, scene);
    }

    // The room left for the board between the two bars; the board camera fits the board into it.
    static void FieldArea(SceneObject root)
    {
        var area = Kit.Kit.Node(root, nameof(FieldArea));
        area.Span(Vector2.Zero, Vector2.One, new Padding(20, 20, TopBarHeight, BottomBarHeight + BottomBarLift));
        area.Owner.AddComponent(new BoardView.FieldArea { rect = area });
    }

    static void TopBar(SceneObject root)
    {
        var bar = Kit.Kit.Image(root, "TopBar", KitSprites.BarTop, default, ImageType.Sliced);
        bar.Rect.Span(new Vector2(0, 1), new Vector2(1, 1));
        bar.Rect.Pivot = new Vector2(0.5f, 1f);
        bar.Rect.SizeDelta = new Vector2(0, TopBarHeight);
        bar.Rect.AnchoredPosition = Vector2.Zero;
        GoalPanel(bar.Owner);
        MovesPlate(bar.Owner);
    }

    static void GoalPanel(SceneObject bar)
    {
        var panel = Kit.Kit.Node(bar, "Goals");
        panel.Span(new Vector2(0, 0), new Vector2(1, 1), new Padding(GoalsInset, MovesRoom, 40, 70));
        panel.Owner.AddComponent(
            new HorizontalLayout
            {
                Spacing = 12,
                ChildAlignment = Alignment.Center,
                ExpandChildWidth = false,
                ExpandChildHeight = false,
            }
        );
        panel.Owner.AddComponent(new TargetPanelAssistant { counterTemplate = CounterTemplates.Goal.Main });
    }

    static void MovesPlate(SceneObject bar)
    {
        var plate = Kit.Kit.Image(bar, MovesName, "ui/moves_plate", new Vector2(250, 230));
        plate.Rect.Place(new Vector2(1, 0.5f), plate.Rect.SizeDelta, new Vector2(-40, 20));
        plate.PreserveAspect = true;
        var moves = Caption(plate.Owner, "Moves", "txt_moves");
        // On a level against the clock the plate counts the time left.
        var time = Caption(plate.Owner, "Time", "txt_time");
        time.SetActive(false);
        // Narrower than the plate, so that a clock such as 1:12 shrinks inside the rim.
        var number = Kit.Kit.Title(plate.Owner, "", new Vector2(NumberWidth, 110), 96);
        number.Rect.Place(new Vector2(0.5f, 0f), number.Rect.SizeDelta, new Vector2(0, 30));
        plate.Owner.AddComponent(
            new ScoreCounter
            {
                movesLabel = number,
                effects = plate.Owner.AddComponent(new CounterPunch()),
                movesCaption = moves,
                timeCaption = time,
            }
        );
        // The end bonus's bombs take off from here.
        plate.Owner.AddComponent(new Foundation.ObjectTag { tag = Foundation.ObjectTag.MovesCounter });
    }

    static SceneObject Caption(SceneObject plate, string text, string key)
    {
        var caption = Kit.Kit.Title(plate, text, new Vector2(220, 50), 36).Key(key);
        caption.Rect.Place(new Vector2(0.5f, 1f), caption.Rect.SizeDelta, new Vector2(0, -34));
        return caption.Owner;
    }

    static void SkipButton(SceneObject root, GameScene scene)
    {
        var catcher = Kit.Kit.Image(root, SkipName, null, default);
        catcher.Rect.Stretch();
        catcher.Color = Palette.Ink.WithAlpha(0f);
        catcher.HitTarget = true;
        var hint = Kit.Kit.Title(catcher.Owner, "Tap to skip", new Vector2(800, 100), 64).Key("txt_tap_to_skip");
        hint.Rect.Place(new Vector2(0.5f, 0f), hint.Rect.SizeDelta, new Vector2(0, BottomBarHeight + BottomBarLift));
        scene.btnSkipBonus = catcher.Owner.AddComponent(new Button());
        catcher.Owner.SetActive(false);
    }

    static void PausePanel(SceneObject root, GameScene scene)
    {
        var dim = Kit.Kit.Fill(root, "PausePanel", Palette.Dim);
        var title = Kit.Kit.Title(dim.Owner, "Paused", new Vector2(800, 160), KitText.TitleSize).Key("txt_paused");
        title.Rect.Place(new Vector2(0.5f, 0.5f), title.Rect.SizeDelta);
        scene.pauseControl = dim.Owner;
        dim.Owner.SetActive(false);
    }
}
