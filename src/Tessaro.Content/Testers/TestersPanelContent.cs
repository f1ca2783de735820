using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Testers;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Testers;

/// <summary>
/// The testers' options panel, made once for a run with the testers' tools: a framed paper panel over the game with
/// a page of options per category and arrows between the pages; F1 opens and closes it.
/// </summary>
public static partial class TestersPanelContent
{
    public const string Title = "Testers";
    public const string RootName = "TestersPanel";

    /// <summary>
    /// Above every layer of the game, the popups, their dims, a popup forced on top, the loading cover and the input
    /// blockers among them, so its close is never covered by what a bot or a tool opens; below the toasts, so the
    /// messages of its tools still show over it.
    /// </summary>
    public const int SortOrder = Tessaro.Ui.TextPopup.ToastOrder - 100;
    private const float Height = 1340f;
    private const float PagerHeight = 130f;
    private const float ArrowSize = 120f;
    public const string OpenButtonName = "TestersOpen";

    /// <summary>
    /// The open button's own canvas sorts just above the screens' interfaces and below every dim (popups, the
    /// loading cover, the lessons' dims, the power-up box), so it never shows through something that dims the game.
    /// </summary>
    public const int OpenButtonOrder = 50;
    private static readonly Vector2 OpenButtonSize = new(240, 110);
    private static readonly Vector2 OpenButtonAt = new(24, 620);

    /// <summary>Registers the options and makes the panel once the first scene has loaded.</summary>
    public static void Enable(World world)
    {
        void OnLoaded(Scene scene)
        {
            world.Scenes.SceneLoaded -= OnLoaded;
            TesterOptions.OnStartup();
            Spawn();
            InspectorContent.Build();
            Tessaro.Ui.AnimationManager.Spawn();
        }
        world.Scenes.SceneLoaded += OnLoaded;
    }

    public static TestersPanel Spawn()
    {
        var root = new SceneObject(RootName);
        root.KeepAcrossScenes();
        KitParts.Screen(root, SortOrder);
        // The level jump and data wipe of the test harness follow the player's level for the whole run.
        root.AddComponent<GameTest>();
        var openButton = OpenButton();
        var view = new SceneObject("View", root);
        view.AddComponent(new UiRect());
        var frame = KitParts.PopupFrame(view, Height, Title);
        var (previous, pageTitle, next) = Pager(frame);
        var rows = KitParts.Node(frame.Body.Owner, "Rows");
        rows.Owner.AddComponent(new LayoutElement { FlexibleHeight = 1 });
        rows.Owner.AddComponent(
            new VerticalLayout
            {
                Spacing = 22,
                ChildAlignment = Alignment.Top,
                ControlChildWidth = true,
                ControlChildHeight = true,
                ExpandChildHeight = false,
            }
        );
        var panel = root.AddComponent(
            new TestersPanel
            {
                view = view,
                pageTitle = pageTitle,
                rows = rows.Owner,
                previous = previous,
                next = next,
                close = frame.Close,
                buildRow = OptionRows.Build,
                buildTools = ToolRows.Build,
            }
        );
        openButton.Clicked += panel.Toggle;
        return panel;
    }

    /// <summary>A small button at the screen's left edge that opens and closes the panel, as F1 does.</summary>
    private static Button OpenButton()
    {
        var root = new SceneObject(OpenButtonName + "Layer");
        root.KeepAcrossScenes();
        KitParts.Screen(root, OpenButtonOrder);
        var button = KitParts.Button(root, Title, Tone.Blue, OpenButtonSize);
        button.Owner.Name = OpenButtonName;
        button.Owner.GetComponent<UiRect>()!.Place(new Vector2(0f, 0f), OpenButtonSize, OpenButtonAt);
        return button;
    }

    private static (Button previous, Label title, Button next) Pager(PopupFrame frame)
    {
        var pager = KitParts.Node(frame.Body.Owner, "Pager");
        frame.Add(pager, PagerHeight);
        var previous = Arrow(pager.Owner, "Previous", new Vector2(0, 0.5f), 180f, ArrowSize / 2);
        var next = Arrow(pager.Owner, "Next", new Vector2(1, 0.5f), 0f, -ArrowSize / 2);
        var band = KitParts.Image(pager.Owner, "Band", KitSprites.CounterPill, new Vector2(520, 110), ImageType.Sliced);
        band.HitTarget = false;
        var title = KitParts.Title(band.Owner, "", new Vector2(460, 96), 58f);
        return (previous, title, next);
    }

    private static Button Arrow(SceneObject parent, string name, Vector2 anchor, float angle, float inset)
    {
        var image = KitParts.Image(parent, name, "ui/arrow", new Vector2(ArrowSize, ArrowSize));
        image.Rect.Place(anchor, new Vector2(ArrowSize, ArrowSize), new Vector2(inset, 0));
        image.Owner.LocalAngle = angle;
        return image.Owner.AddComponent(new Button());
    }
}
