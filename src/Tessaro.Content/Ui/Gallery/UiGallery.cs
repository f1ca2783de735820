/*
 * Registers three demo screens by name and builds the main one from sample data. Each builder
 * starts with Screen, which readies the shared interface services and returns a titled root, then
 * hangs its own widgets on that root. For the main screen, Build stacks the prize row, icon grid,
 * bars, and tabs with list, each placed by its own offset from the bottom edge, so resizing one
 * does not move the others.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Ui.Layers;
using Tessaro.Content.Ui.Prizes;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Content.Ui.Gallery;

/// <summary>
/// A screen of the interface kit's widgets with real data, for looking at them: prize cells in their three states,
/// every prize icon, progress bars with milestones, tabs, a switch and a hundred-row list.
/// </summary>
public static partial class UiGallery
{
    public const string Name = "ui-gallery";

    public static void Register(World world)
    {
        // Only the builders are handed over here; no screen object exists until one of them is
        // called.
        world.Scenes.Register(Name, Build);
        world.Scenes.Register(FlightsName, BuildFlights);
        world.Scenes.Register(ChestName, BuildChest);
    }

    static SceneObject Screen(string title)
    {
        // Comes before the screen's own objects because the flight and chest demos look up
        // SpawnerManager.Instance and quietly do nothing when it is null. Repeated calls are
        // harmless, as services that already exist are left alone.
        InterfaceLayers.Create();
        var root = new SceneObject("Gallery");
        Kit.Kit.Screen(root);
        var backdrop = Kit.Kit.Image(root, "Backdrop", "backgrounds/menu", default);
        backdrop.Rect.Stretch();
        var heading = Kit.Kit.Image(root, "Ribbon", KitSprites.Ribbon, new Vector2(760, 150), ImageType.Sliced);
        heading.Rect.Place(new Vector2(0.5f, 1), new Vector2(760, 150), new Vector2(0, -40));
        Kit.Kit.Title(heading.Owner, title, new Vector2(680, 110), 64f).Rect.Stretch(new Padding(40, 40, 16, 34));
        return root;
    }

    static void Build(Scene scene)
    {
        var root = Screen("Interface kit");
        PrizeRow(root);
        IconGrid(root);
        Bars(root);
        ListAndTabs(root);
    }

    static void PrizeRow(SceneObject root)
    {
        var row = At(root, "Prizes", new Vector2(1000, 300), 1400);
        // Four cells of 230 and three gaps of 20 take 980 of the row's 1000, so a fifth cell would
        // not fit at this size.
        row.Owner.AddComponent(new HorizontalLayout { Spacing = 20, ChildAlignment = Alignment.Center });
        Cell(row.Owner, new PrizeItemData(PrizeID.HammerBooster, 2));
        Cell(row.Owner, new PrizeItemData(PrizeID.Coin, 500, PrizeState.Unclaim), "green");
        Cell(row.Owner, new PrizeItemData(PrizeID._1HourLive, 1, PrizeState.Claimed));
        Cell(
            row.Owner,
            new PrizeItemData(PrizeID.GoldenChest, 1, PrizeState.Unclaim)
            {
                chestPrizes = new() { [PrizeID.Coin] = 300, [PrizeID.DrillBooster] = 1 },
            },
            "orange"
        );
    }

    /// <summary>
    /// Builds a cell, gives the row's layout its preferred size, and sets the data last, once the
    /// widgets that show it exist. An empty accent picks the plain card sprite.
    /// </summary>
    static void Cell(SceneObject parent, PrizeItemData data, string accent = "")
    {
        var cell = PrizeCellTemplate.Build(parent, "Prize" + data.prizeState, accent);
        cell.Owner.AddComponent(
            new LayoutElement { PreferredWidth = PrizeCellTemplate.Size.X, PreferredHeight = PrizeCellTemplate.Size.Y }
        );
        cell.SetData(data, "Gallery");
    }

    static void IconGrid(SceneObject root)
    {
        var inset = Kit.Kit.Inset(root, new Vector2(1000, 470));
        inset.Rect.Place(new Vector2(0.5f, 0), new Vector2(1000, 470), new Vector2(0, 880));
        // The side padding leaves 1000 - 44 = 956, exactly eight columns of 116 with seven gaps of
        // 4. Change the cell size, spacing or padding together.
        var grid = Kit.Kit.Node(inset.Owner, "Icons").Stretch(new Padding(22, 22, 18, 18));
        grid.Owner.AddComponent(
            new GridLayout
            {
                CellSize = new Vector2(116, 108),
                Spacing = new Vector2(4, 2),
                Columns = 8,
            }
        );
        // Walks the enum itself, so a newly added prize kind appears here without an edit; None is
        // left out.
        foreach (var id in Enum.GetValues<PrizeID>().Where(static id => id != PrizeID.None))
            Icon(grid.Owner, id);
    }

    static void Icon(SceneObject parent, PrizeID id)
    {
        var node = Kit.Kit.Node(parent, id.ToString(), new Vector2(116, 108));
        var icon = Kit.Kit.Image(node.Owner, "Icon", null, new Vector2(84, 84));
        icon.Rect.AnchoredPosition = new Vector2(0, 10);
        icon.PreserveAspect = true;
        var amount = Kit.Kit.Title(node.Owner, "", new Vector2(114, 44), 34f);
        amount.Rect.AnchoredPosition = new Vector2(0, -36);
        var timed = Kit.Kit.Image(node.Owner, "Timed", KitSprites.Timer, new Vector2(38, 38));
        timed.Rect.AnchoredPosition = new Vector2(40, 34);
        var value = node.Owner.AddComponent(
            new PrizeValue
            {
                imageIcon = icon,
                prizeNumTxts = [amount],
                infiniteIcon = timed.Owner,
            }
        );
        // The icon was made without a sprite and the amount with empty text; this call supplies
        // the kind and number to show.
        value.SetData(id, SampleAmount(id), true);
    }

    /// <summary>
    /// Arms are tried in order, so Coin gives 250 before the guard runs. For other kinds a
    /// throwaway PrizeData with amount 0 is made just to ask whether the kind is timed, giving 1 if
    /// so and 3 if not.
    /// </summary>
    static int SampleAmount(PrizeID id) =>
        id switch
        {
            PrizeID.Coin => 250,
            // Every timed kind, coin doublers too, shows one period: above 1 its number would be read as seconds.
            _ when new PrizeData(id, 0).PrizeInfinite => 1,
            _ => 3,
        };

    static UiRect At(SceneObject root, string name, Vector2 size, float y)
    {
        var node = Kit.Kit.Node(root, name, size);
        node.Place(new Vector2(0.5f, 0), size, new Vector2(0, y));
        return node;
    }
}
