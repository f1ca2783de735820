/*
 * Builds the object tree of the shop popup: a ribbon, the wallet and a masked scrolling column
 * that holds the pass, the bundles, two coin grids and a button. Template runs the whole build: it
 * makes the containers first, then adds the ShopPopup component with its catalogue data, and last
 * hands it three managers. Cells makes each manager, giving list managers a switched-off cell to
 * use as their template and the container to fill, so containers must exist before their managers.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Content.Popups.Shop;

/// <summary>The shop popup: the player's coins above a scrolling list of bundles, coin packs and "More offers".</summary>
public static class ShopContent
{
    const float Height = 1760f;
    const float ListHeight = 1370f;
    /// <summary>
    /// One gap serves between sections, between the cards of a section and between grid rows, so
    /// changing it moves the whole list.
    /// </summary>
    const float RowGap = 30f;
    const float WellInset = 16f;
    const float WellRim = 4f;

    // Room inside the well for the discount ribbons, which stand out beyond their cards.
    const float WellSide = 22f;

    public static Template<ShopPopup> Template() =>
        Kit.Kit.Popup(
            PopupID.ShopPopup,
            Height,
            frame =>
            {
                frame.Ribbon("Shop").Key("txt_shop");
                var coins = Wallet(frame);
                var (scroll, content) = List(frame);
                // The column stacks its children in the order they are created, so the order of
                // these calls down to the button is the order on screen.
                var pass = Section(content, "GoldenPass");
                var bundles = Section(content, "Bundles");
                // Cells are (780 - 40) / 2 = 370 wide. One column centres a single cell in the
                // row, and the two columns of the lower row fill it exactly: 370 + 40 + 370 = 780.
                var upper = Row(content, "UpperRow", 1);
                var lower = Row(content, "LowerRow", 2);
                var more = Kit
                    .Kit.Button(content, "More offers", Tone.Blue, new Vector2(520, Kit.Kit.ButtonHeight))
                    .Key("btn_more_offers");
                more.Owner.AddComponent(new LayoutElement { PreferredHeight = Kit.Kit.ButtonHeight });
                // Unlike the coin packs, the offer is a finished cell placed straight in the upper
                // row, and the coin manager below gets a reference to it.
                var ads = ShopCells.AdsCell(upper);
                var popup = frame.Owner.AddComponent(
                    new ShopPopup
                    {
                        coinNumTxt = coins.Number,
                        moreOfferBtn = more,
                        scrollView = scroll,
                        bundleItemData = ShopCatalogue.Bundles(),
                        coinItemData = ShopCatalogue.CoinPacks(),
                        seasonPassItemData = ShopCatalogue.SeasonPass(),
                    }
                );
                popup.seasonPassManager = Cells(frame.Owner, new SeasonPassManager(), pass, GoldenPassCard.Build);
                popup.bundleManager = Cells(frame.Owner, new BundleManager(), bundles, ShopCells.BundleCard);
                // The manager knows both rows, because coin packs can go to either; the upper one
                // is also passed to Cells as its parent layout.
                var coinCells = new CoinItemManager
                {
                    upperLayout = upper,
                    lowerLayout = lower,
                    adsItem = ads,
                };
                popup.coinItemManager = Cells(frame.Owner, coinCells, upper, ShopCells.CoinCellTemplate);
                return popup;
            }
        );

    // The wallet keeps its own width in the middle of the body, its coin beside its number.
    static Counter Wallet(PopupFrame frame)
    {
        const float width = 360f;
        var row = Level.LevelPopupParts.Row(frame, "Wallet", 110f);
        var counter = Kit.Kit.Counter(row.Owner, KitSprites.Coin, 0, width);
        counter.Owner.AddComponent(new LayoutElement { PreferredWidth = width, PreferredHeight = 110f });
        return counter;
    }

    static (ScrollView Scroll, SceneObject Content) List(PopupFrame frame)
    {
        // The list scrolls inside a recessed well, so the cards pass under its rim instead of ending at the panel's edge.
        var well = Kit.Kit.Image(frame.Body.Owner, "List", KitSprites.PanelInset, default, ImageType.Sliced);
        well.HitTarget = false;
        // The flexible height lets the well take up body height left over beyond its preferred
        // 1370.
        well.Owner.AddComponent(new LayoutElement { PreferredHeight = ListHeight, FlexibleHeight = 1 });
        var viewport = Kit.Kit.Node(well.Owner, "Viewport");
        viewport.Stretch(new Padding(WellRim, WellRim, WellInset, WellInset));
        viewport.Owner.AddComponent(new UiMask());
        // The well ignores the pointer, so this transparent image catches it instead; a drag that
        // starts in a gap between cards still has something to hit.
        viewport.Owner.AddComponent(new Image { Color = Engine.Graphics.Color.Clear, HitTarget = true });
        var content = Kit.Kit.Node(viewport.Owner, "Content");
        // Anchored along the viewport's top edge with its pivot there too, the content grows
        // downwards as cells are added and its first row stays in place.
        content.Span(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1);
        // A discount ribbon starts 18 to the left of its card, so a side padding of 22 keeps it
        // from being cut off by the viewport's mask.
        content.Owner.AddComponent(
            new VerticalLayout
            {
                Spacing = RowGap,
                ChildAlignment = Alignment.Top,
                Padding = new Padding(WellSide, WellSide, 44, 30),
            }
        );
        // The content's height follows its children, which gives the scroll view its range; a
        // fixed height would cut off or overshoot the list.
        content.Owner.AddComponent(new ContentSizeFitter { Vertical = FitMode.PreferredSize });
        var scroll = viewport.Owner.AddComponent(new ScrollView { Content = content, Viewport = viewport });
        return (scroll, content.Owner);
    }

    static SceneObject Section(SceneObject content, string name)
    {
        // The width is fixed to a card's, while the height starts at zero and is set by the fitter
        // from the cells the section holds.
        var column = Kit.Kit.Node(content, name, new Vector2(ShopCells.CardWidth, 0));
        column.Owner.AddComponent(new VerticalLayout { Spacing = RowGap, ChildAlignment = Alignment.Top });
        column.Owner.AddComponent(new ContentSizeFitter { Vertical = FitMode.PreferredSize });
        return column.Owner;
    }

    static SceneObject Row(SceneObject content, string name, int columns)
    {
        var row = Kit.Kit.Node(content, name, new Vector2(ShopCells.CardWidth, 0));
        row.Owner.AddComponent(
            new GridLayout
            {
                CellSize = ShopCells.CoinCell,
                Spacing = new Vector2(ShopCells.CellGap, RowGap),
                Columns = columns,
                ChildAlignment = Alignment.Top,
            }
        );
        row.Owner.AddComponent(new ContentSizeFitter { Vertical = FitMode.PreferredSize });
        return row.Owner;
    }

    /// <summary>A list manager with its cell template parked, switched off, beside the popup.</summary>
    static TManager Cells<TManager, TCell>(
        SceneObject root,
        TManager manager,
        SceneObject container,
        Func<SceneObject, TCell> cell
    )
        where TManager : Component
        where TCell : Component
    {
        // The holder is named after the cell type, for example "BundleTemplate", and is switched
        // off before the cell is built in it, so the template is not shown or active.
        var holder = new SceneObject(typeof(TCell).Name + "Template", root);
        holder.SetActive(false);
        // Only list managers take a template. For another kind of manager the cell function is not
        // called and the holder stays empty.
        if (manager is QvItemManagerBase list)
        {
            // TCell is only known to be a Component, so the cast decides: a cell that is not a
            // QvItemBase leaves the list with a null template.
            var template = cell(holder) as QvItemBase;
            // The shop's cells appear with the list at once; they have no show clip of their own.
            if (template is not null)
                template.hasAnimation = false;
            list.itemTemplate = template;
            list.parentLayout = container;
        }
        // The manager joins the popup last, when its template and container are already set.
        return root.AddComponent(manager);
    }
}
