/*
 * Builds the popup that lists the villas and registers it under the MyHomePopup id. Register
 * starts the build; the frame callback adds the ribbon, the visit total and a scrolling list, then
 * hands the total's label and a HomeItemManager to the MyHomePopup component. Row makes a single
 * card that holds both an open and a locked look, and the manager takes that card as its item
 * template. The callback's order matters: the card exists before the list, and the list before the
 * manager that refers to both.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;
using Tessaro.Villa;

namespace Tessaro.Content.Villa;

/// <summary>The villa list: a card per group with its picture, name, visits and likes, and a visit button when open.</summary>
public static class MyHomePopupContent
{
    /// <summary>
    /// Serves as both the card's height and the manager's cell size, so the two can't drift apart.
    /// The 280 picture frame leaves 42 free above and below it.
    /// </summary>
    private const float RowHeight = 364f;

    // The card's columns: the picture in its frame, then the name over the visits and likes.
    private const float PictureFrame = 280f;
    /// <summary>
    /// The frame covers 30 to 310 from the card's left edge, so the text starts 30 clear of it.
    /// </summary>
    private const float TextLeft = 340f;
    private const float LikesLeft = TextLeft + 180f;
    private const float RowSpacing = 16f;
    private const float TotalHeight = 90f;

    // The list is as tall as the game's three villas, so no empty inset stands below them; more would scroll.
    // The cards are tall enough that the popup keeps the villa's own title ribbon covered.
    private const int VillasInSight = 3;
    private const float ListMargins = 52f;
    /// <summary>
    /// Three cards, the two gaps between them and the margins: 3 * 364 + 2 * 16 + 52 = 1176.
    /// </summary>
    private const float ListHeight = VillasInSight * RowHeight + (VillasInSight - 1) * RowSpacing + ListMargins;

    // The ribbon, the panel's margins and the footer around the body.
    private const float FrameRoom = 290f;
    /// <summary>
    /// Comes to 290 + 90 + 1176 = 1556. Anything else added to the body needs its height in this
    /// sum too.
    /// </summary>
    private const float Height = FrameRoom + TotalHeight + ListHeight;

    // The visits and likes sit on a line of their own between the name and the visit button below them.
    private const float FigureRise = 18f;
    private static readonly Vector2 VisitSize = new(220, 130);
    /// <summary>
    /// The open and the locked picture share this array, so one index means the same picture in
    /// both looks.
    /// </summary>
    private static readonly string[] Pictures = ["icons/home", "icons/car"];

    public static void Register(PopupManager manager)
    {
        Template();
        manager.AddTemplateRef(PopupID.MyHomePopup);
    }

    public static Template<MyHomePopup> Template() =>
        Kit.Kit.Popup(
            PopupID.MyHomePopup,
            Height,
            frame =>
            {
                frame.Ribbon("My Villas").Key("txt_my_villas");
                var total = Total(frame);
                var area = Kit.Kit.Node(frame.Body.Owner, "Villas");
                frame.Add(area, ListHeight);
                var row = Row(area.Owner);
                var list = Kit.Kit.ScrollList(area.Owner, default, row.Owner, spacing: RowSpacing);
                // The list is created with a default size, so the rect above it is stretched to
                // fill the area that was given ListHeight.
                list.Owner.Parent!.GetComponent<UiRect>()!.Stretch();
                var manager = list.Owner.AddComponent(
                    new HomeItemManager
                    {
                        scroller = list,
                        itemTemplate = row,
                        cellSize = RowHeight,
                    }
                );
                return frame.Owner.AddComponent(new MyHomePopup { manager = manager, totalVisitNumTxt = total });
            }
        );

    /// <summary>
    /// Returns just the number's label, which the popup component receives as totalVisitNumTxt; the
    /// icon and caption stay as built.
    /// </summary>
    private static Label Total(PopupFrame frame)
    {
        var line = Kit.Kit.Node(frame.Body.Owner, "TotalVisits");
        frame.Add(line, TotalHeight);
        var icon = Kit.Kit.Image(line.Owner, "Icon", "icons/friends", new Vector2(80, 80));
        icon.PreserveAspect = true;
        icon.Rect.Place(new Vector2(0.5f, 0.5f), icon.Rect.SizeDelta, new Vector2(-170, 0));
        var caption = Kit.Kit.Paragraph(line.Owner, "Visits", new Vector2(220, 80)).Key("txt_visits");
        caption.Rect.Place(new Vector2(0.5f, 0.5f), caption.Rect.SizeDelta, new Vector2(-20, 0));
        var value = Kit.Kit.Title(line.Owner, "0", new Vector2(260, 80), 56f);
        value.Rect.Place(new Vector2(0.5f, 0.5f), value.Rect.SizeDelta, new Vector2(200, 0));
        return value;
    }

    /// <summary>
    /// The name and figures hang on the card itself and so belong to both looks, while the visit
    /// button sits under the open node and goes when that node is inactive.
    /// </summary>
    private static HomeItem Row(SceneObject parent)
    {
        var card = Kit.Kit.Image(parent, "VillaRow", KitSprites.ListRow, new Vector2(0, RowHeight), ImageType.Sliced);
        var on = Kit.Kit.Node(card.Owner, "Open").Stretch();
        var off = Kit.Kit.Node(card.Owner, "Locked").Stretch();
        var picture = Picture(on.Owner, Color.White);
        var locked = Picture(off.Owner, new Color(0.55f, 0.55f, 0.6f));
        var padlock = Kit.Kit.Image(off.Owner, "Lock", "ui/lock", new Vector2(110, 110));
        // Centres the lock on the picture frame: 30 for the frame's inset plus (280 - 110) / 2 =
        // 85 puts its left edge at 115.
        padlock.Rect.Place(new Vector2(0, 0.5f), padlock.Rect.SizeDelta, new Vector2(30 + (PictureFrame - 110) / 2, 0));
        padlock.HitTarget = false;
        var name = Kit.Kit.Title(card.Owner, "", default, 54f);
        name.Alignment = Alignment.Left;
        // Both anchors lie on the card's top edge, so the span has no height of its own; the
        // negative inset carries its lower edge 120 down into the card.
        name.Rect.Span(new Vector2(0, 1), Vector2.One, new Padding(TextLeft, 24, 30, -120));
        var visits = Figure(card.Owner, "Visits", "icons/friends", TextLeft);
        var likes = Figure(card.Owner, "Likes", "icons/heart", LikesLeft);
        var visit = Kit.Kit.Button(on.Owner, "Visit", Tone.Go, VisitSize, null);
        visit.Owner.Name = "VisitVilla";
        visit.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0), VisitSize, new Vector2(-24, 24));
        var box = Kit.Kit.Node(card.Owner, "ActionBox", new Vector2(10, 10));
        box.Owner.SetActive(false);
        // The order in switchState is part of the contract: index 0 is the locked look and index 1
        // the open one. Only the open picture gets a click handler.
        var item = card.Owner.AddComponent(
            new HomeItem
            {
                groupNameTxt = name,
                visitNumTxt = visits,
                likeNumTxt = likes,
                homeImage = picture.Owner.AddComponent(new SpriteChange { image = picture, sprites = Pictures }),
                offHomeImage = locked.Owner.AddComponent(new SpriteChange { image = locked, sprites = Pictures }),
                switchState = card.Owner.AddComponent(new ObjectActiveChange { objects = [off.Owner, on.Owner] }),
                imageHandler = picture.Owner.AddComponent(
                    new ImageClickHandler { button = picture.Owner.AddComponent(new Button()) }
                ),
                interactBox = box.Owner,
                hasAnimation = false,
            }
        );
        // Hooked up last, because the item can be made only after the labels and pictures it
        // holds.
        visit.Clicked += item.OnVisitHomeItem;
        return item;
    }

    /// <summary>
    /// Returns the inner image and not its frame, so the tint and later sprite changes leave the
    /// frame alone. At 236 inside 280, the picture keeps a rim of 22 on each side.
    /// </summary>
    private static Image Picture(SceneObject parent, Color tint)
    {
        var frame = Kit.Kit.Image(
            parent,
            "PictureFrame",
            KitSprites.PanelInset,
            new Vector2(PictureFrame, PictureFrame),
            ImageType.Sliced
        );
        frame.Rect.Place(new Vector2(0, 0.5f), frame.Rect.SizeDelta, new Vector2(30, 0));
        var picture = Kit.Kit.Image(frame.Owner, "Picture", Pictures[0], new Vector2(236, 236));
        picture.PreserveAspect = true;
        picture.Color = tint;
        picture.Rect.Place(new Vector2(0.5f, 0.5f), picture.Rect.SizeDelta, Vector2.Zero);
        return picture;
    }

    /// <summary>
    /// Centred at 364 / 2 + 18 = 200 above the card's bottom, a 64 high figure spans 168 to 232.
    /// That clears the visit button, whose top is at 24 + 130 = 154; without the rise the figure
    /// would start at 150 and run into it.
    /// </summary>
    private static Label Figure(SceneObject row, string name, string icon, float left)
    {
        var glyph = Kit.Kit.Image(row, name + "Icon", icon, new Vector2(64, 64));
        glyph.PreserveAspect = true;
        glyph.HitTarget = false;
        glyph.Rect.Place(new Vector2(0, 0.5f), glyph.Rect.SizeDelta, new Vector2(left, FigureRise));
        var value = Kit.Kit.Title(row, "0", new Vector2(110, 64), 40f);
        value.Alignment = Alignment.Left;
        value.Rect.Place(new Vector2(0, 0.5f), value.Rect.SizeDelta, new Vector2(left + 74, FigureRise));
        return value;
    }
}
