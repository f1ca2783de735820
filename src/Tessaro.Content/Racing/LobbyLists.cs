using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Racing;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Racing;

/// <summary>The lobby's two snapping lists: the cars framing the turntable, and the circuits on paper cards below.</summary>
public static class LobbyLists
{
    private const string Dot = "ui/notify_dot";

    // The car's cell and its name plate. The car arrows stand beside the plate, under the turning car: level with
    // the car's middle they were in the way of its nose as the camera went round.
    private const float CarCellHeight = 700f;
    private const float PlateHeight = 110f;
    private const float PlateRise = 20f;

    // A closed circuit's card, darkened: the paper colour multiplied down to a dusk blue.
    private static readonly Color LockShade = new(0.16f, 0.22f, 0.36f, 0.8f);

    public static CarRacingItemManager CarList(SceneObject root, float width)
    {
        var (view, strip, previous, next) = Snapper(
            root,
            "CarList",
            new Vector2(width, CarCellHeight),
            new Vector2(0, 190),
            PlateRise + PlateHeight / 2f - CarCellHeight / 2f
        );
        var snap = view.AddComponent(
            new ScrollSnap
            {
                content = strip,
                panelWidth = width,
                previousButton = previous,
                nextButton = next,
            }
        );
        var dots = KitParts.Node(root, "PageDots", new Vector2(250, 50));
        dots.Place(new Vector2(0.5f, 0.5f), new Vector2(250, 50), new Vector2(0, -200));
        dots.Owner.AddComponent(new UiMask());
        var dotStrip = KitParts.Node(dots.Owner, "Dots", new Vector2(250, 50));
        dotStrip.Place(new Vector2(0, 0.5f), new Vector2(250, 50), Vector2.Zero);
        dotStrip.Owner.AddComponent(new HorizontalLayout { ChildAlignment = Alignment.Left, Spacing = 0 });
        var group = dotStrip.Owner.AddComponent(new ToggleGroup());
        var pagination = dots.Owner.AddComponent(
            new LimitPagination
            {
                toggleGroupTrans = dotStrip,
                toggleGroup = group,
                pageItemTemplate = DotTemplate(),
            }
        );
        return view.AddComponent(
            new CarRacingItemManager
            {
                scrollSnap = snap,
                pagination = pagination,
                parentLayout = strip.Owner,
                itemTemplate = CarCell(width),
            }
        );
    }

    public static RacingMapItemManager MapList(SceneObject root, float width)
    {
        var (view, strip, previous, next) = Snapper(root, "MapList", new Vector2(width, 440), new Vector2(0, -520));
        var snap = view.AddComponent(
            new ScrollSnap
            {
                content = strip,
                panelWidth = width,
                previousButton = previous,
                nextButton = next,
            }
        );
        return view.AddComponent(
            new RacingMapItemManager
            {
                scrollSnap = snap,
                parentLayout = strip.Owner,
                itemTemplate = MapCell(width),
            }
        );
    }

    /// <summary>
    /// A masked window with a strip of panels inside and arrow buttons either side, raised by
    /// <paramref name="arrowsRise"/> from the window's middle.
    /// </summary>
    internal static (SceneObject View, UiRect Strip, Button Previous, Button Next) Snapper(
        SceneObject root,
        string name,
        Vector2 size,
        Vector2 at,
        float arrowsRise = 0f
    )
    {
        var view = KitParts.Node(root, name, size);
        view.Place(new Vector2(0.5f, 0.5f), size, at);
        view.Owner.AddComponent(new UiMask());
        view.Owner.AddComponent(new Image { Color = Color.Clear, HitTarget = true });
        var strip = KitParts.Node(view.Owner, "Strip", size);
        strip.Place(new Vector2(0, 0.5f), size, Vector2.Zero);
        strip.Owner.AddComponent(new HorizontalLayout { ChildAlignment = Alignment.Left });
        strip.Owner.AddComponent(new ContentSizeFitter { Horizontal = FitMode.PreferredSize });
        var previous = Arrow(root, name + "Previous", at + new Vector2(-size.X / 2f - 60f, arrowsRise), left: true);
        var next = Arrow(root, name + "Next", at + new Vector2(size.X / 2f + 60f, arrowsRise), left: false);
        return (view.Owner, strip, previous, next);
    }

    private static Button Arrow(SceneObject root, string name, Vector2 at, bool left)
    {
        var image = KitParts.Image(root, name, RaceHud.ArrowSprite, new Vector2(110, 110));
        image.Rect.Place(new Vector2(0.5f, 0.5f), image.Rect.SizeDelta, at);
        if (left)
            image.Owner.LocalScale = new Vector3(-1f, 1f, 1f);
        return image.Owner.AddComponent(new Button());
    }

    private static SceneObject DotTemplate()
    {
        var dot = SceneObject.Dormant("Dot");
        dot.AddComponent(new UiRect { SizeDelta = new Vector2(50, 50) });
        var off = KitParts.Image(dot, "Off", Dot, new Vector2(30, 30));
        off.Color = new Color(1f, 1f, 1f, 0.55f);
        var on = KitParts.Image(dot, "On", Dot, new Vector2(40, 40));
        dot.AddComponent(new Toggle { Checkmark = on, OffMark = off });
        return dot;
    }

    /// <summary>A frame round the live view of the car, its name plate at the bottom and a spinner while it loads.</summary>
    private static CarRacingItem CarCell(float width)
    {
        var cell = SceneObject.Dormant("CarCell");
        cell.AddComponent(new UiRect { SizeDelta = new Vector2(width, CarCellHeight) });
        cell.AddComponent(new LayoutElement { PreferredWidth = width, PreferredHeight = CarCellHeight });
        var badge = KitParts.Image(cell, "Picture", CarRacingItem.CarBadge, new Vector2(360, 360));
        badge.PreserveAspect = true;
        var plate = KitParts.Image(
            cell,
            "NamePlate",
            KitSprites.CounterPill,
            new Vector2(520, PlateHeight),
            ImageType.Sliced
        );
        plate.Rect.Place(new Vector2(0.5f, 0f), plate.Rect.SizeDelta, new Vector2(0, PlateRise));
        var name = KitParts.Title(plate.Owner, "", new Vector2(480, 90), 56);
        var spinner = KitParts.Image(cell, "Loading", "ui/spinner", new Vector2(90, 90));
        spinner.Rect.Place(new Vector2(1f, 1f), spinner.Rect.SizeDelta, new Vector2(-40, -40));
        return cell.AddComponent(
            new CarRacingItem
            {
                image = badge,
                nameText = name,
                loadingMark = spinner.Owner,
                hasAnimation = false,
            }
        );
    }

    /// <summary>A paper card with the circuit's map, its name on a ribbon, and a lock with its level while closed.</summary>
    private static MapRacingItem MapCell(float width)
    {
        var cell = SceneObject.Dormant("MapCell");
        cell.AddComponent(new UiRect { SizeDelta = new Vector2(width, 440) });
        cell.AddComponent(new LayoutElement { PreferredWidth = width, PreferredHeight = 440 });
        var card = KitParts.Image(cell, "Card", KitSprites.Panel, new Vector2(width - 40, 420), ImageType.Sliced);
        var picture = KitParts.Image(card.Owner, "Map", null, new Vector2(480, 300));
        picture.Rect.Place(new Vector2(0.5f, 0.5f), picture.Rect.SizeDelta, new Vector2(0, 10));
        // The shade is the card's own paper tinted dark, so a closed circuit keeps the card's rounded frame; the name
        // ribbon and the level plate lie over it and stay bright.
        var shade = KitParts.Image(card.Owner, "Lock", KitSprites.Panel, Vector2.Zero, ImageType.Sliced);
        shade.Rect.Stretch();
        shade.Color = LockShade;
        var padlock = KitParts.Image(shade.Owner, "Padlock", "ui/lock", new Vector2(130, 130));
        padlock.Rect.Place(new Vector2(0.5f, 0.5f), padlock.Rect.SizeDelta, new Vector2(0, 30));
        var ribbon = Plate(
            card.Owner,
            "NameRibbon",
            KitSprites.Ribbon,
            new Vector2(440, 120),
            new Vector2(0.5f, 1f),
            40
        );
        var name = KitParts.Title(ribbon.Owner, "", Vector2.Zero, 54);
        name.Rect.Stretch(new Padding(60, 60, 18, 36));
        var levelPlate = Plate(
            card.Owner,
            "LevelUnlock",
            KitSprites.CounterPill,
            new Vector2(420, 96),
            new Vector2(0.5f, 0f),
            30
        );
        var level = KitParts.Title(levelPlate.Owner, "", new Vector2(400, 80), 46);
        return cell.AddComponent(
            new MapRacingItem
            {
                icon = picture,
                objLock = shade.Owner,
                objLevelUnlock = levelPlate.Owner,
                txtMapName = name,
                txtLevelUnlock = level,
                hasAnimation = false,
            }
        );
    }

    /// <summary>A sliced plate on the card's top or bottom edge, raised by <paramref name="rise"/>.</summary>
    private static Image Plate(SceneObject card, string name, string sprite, Vector2 size, Vector2 edge, float rise)
    {
        var plate = KitParts.Image(card, name, sprite, size, ImageType.Sliced);
        plate.Rect.Place(edge, size, new Vector2(0, rise));
        return plate;
    }
}
