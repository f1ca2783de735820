/*
 * Builds two popups in code: the player's profile, with an avatar and frame editor inside it, and
 * a smaller one for typing a name. Each template callback adds the popup component first, then
 * creates the widgets and stores them in its fields. Head fills the top of the profile, while
 * Editor lays a hidden page with two tabbed grids on the same panel. Both kinds of grid cell start
 * from Cell, and the avatar cell also serves the welcome panel of a new account.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Online;
using Tessaro.Tutorials;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>
/// The player's own profile: the avatar with its edit button, the name with its own, the team and the figures;
/// the avatar editor takes the popup's place while it is open. Also the name popup.
/// </summary>
public static class ProfileContent
{
    const float Height = 1500f;

    // Three big faces to a row, so that the eight avatars and four frames fill the page rather than its top.
    const float CellSize = 200f;
    const float CellGap = 36f;
    const int Columns = 3;
    /// <summary>
    /// Three cells and the two gaps between them: 3 * 200 + 2 * 36 = 672.
    /// </summary>
    const float GridWidth = Columns * CellSize + (Columns - 1) * CellGap;
    const float EditButton = 96f;

    public static Template<EditProfilePopup> Template() =>
        Kit.Kit.Popup(
            PopupID.EditProfilePopup,
            Height,
            frame =>
            {
                frame.Ribbon("Profile", "blue");
                // The component comes before the widgets because Head writes into its fields and
                // the OK button needs its OnCloseClick.
                var popup = frame.Owner.AddComponent(new EditProfilePopup());
                Head(frame, popup);
                popup.firstTryWinTxt = PlayerInfoContent.Stat(frame, "First-try wins", "icons/crown");
                popup.helpNumTxt = PlayerInfoContent.Stat(frame, "Lives given", KitSprites.Life);
                popup.helpReceivedNumTxt = PlayerInfoContent.Stat(frame, "Lives received", "icons/gift");
                popup.carNumTxt = PlayerInfoContent.Stat(frame, "Cars restored", "icons/car");
                popup.playDateTxt = PlayerInfoContent.Stat(frame, "Playing since", "icons/calendar");
                frame.Button("OK", Tone.Go).Key("btn_ok").Clicked += popup.OnCloseClick;
                popup.mainProfilePanel = frame.Body.Owner;
                // The editor hangs on the panel rather than in the body, so hiding the body, which
                // is the main profile, does not hide the editor too.
                popup.editProfilePanel = Editor(frame.Panel.Owner);
                return popup;
            }
        );

    public static Template<InputNamePopup> NameTemplate() =>
        Kit.Kit.Popup(
            PopupID.InputNamePopup,
            620f,
            frame =>
            {
                frame.Ribbon("Your name", "blue");
                var popup = frame.Owner.AddComponent(new InputNamePopup());
                frame.Paragraph("Pick the name your team will see.");
                var field = SocialParts.Field(frame.Body.Owner, "Name", new Vector2(0, 120), "Type a name...", 16);
                frame.Add(field.Owner.GetComponent<UiRect>()!, 120);
                popup.inputField = field;
                popup.confirmBtn = frame.Button("OK", Tone.Go).Key("btn_ok");
                return popup;
            }
        );

    static void Head(PopupFrame frame, EditProfilePopup popup)
    {
        // Keeps 116 free beside the name: the edit button's 96 and a gap of 20.
        var head = PlayerInfoContent.ProfileHead(frame, nameRoom: EditButton + 20);
        // Avatar adds its frame as a child of the portrait, so it has to run before Pencil puts
        // the edit button there; otherwise the frame would be drawn over the button.
        popup.avatar = SocialKit.Avatar(head.Portrait);
        popup.editProfileBtn = Pencil(head.Portrait.Owner, "EditAvatar", new Vector2(1, 0), new Vector2(6, -6));
        var rename = Pencil(head.Head.Owner, "EditName", new Vector2(1, 0.81f), new Vector2(-4, 0));
        rename.Owner.AddComponent(new TutItem { tutUI = TutUI.EditNameBtn, needReparent = true });
        popup.editNameBtn = rename;
        popup.nameTxt = head.Name;
        popup.levelTxt = head.Level;
        popup.clanIcon = head.Badge;
        popup.clanNameTxt = head.Clan;
    }

    /// <summary>
    /// The anchor picks a point of the parent and the offset moves the button from there: (1, 0) is
    /// the lower right corner, and (6, -6) pushes it slightly outside.
    /// </summary>
    static Button Pencil(SceneObject parent, string name, Vector2 anchor, Vector2 offset)
    {
        var back = Kit.Kit.Image(
            parent,
            name,
            KitSprites.ButtonBlue,
            new Vector2(EditButton, EditButton),
            ImageType.Sliced
        );
        back.Rect.Place(anchor, back.Rect.SizeDelta, offset);
        var icon = Kit.Kit.Image(back.Owner, "Icon", "icons/paint", new Vector2(64, 64));
        icon.Rect.Place(new Vector2(0.5f, 0.5f), icon.Rect.SizeDelta, new Vector2(0, 4));
        icon.PreserveAspect = true;
        // As a hit target the icon would take the taps meant for the Button on the background
        // behind it.
        icon.HitTarget = false;
        return back.Owner.AddComponent(new Button { Squashes = true });
    }

    /// <summary>The avatar and frame grids under their tabs, with the save button; hidden until opened.</summary>
    static EditProfilePanel Editor(SceneObject panel)
    {
        var page = Kit.Kit.Node(panel, "EditProfile").Stretch(new Padding(60, 60, 150, 60));
        var tabs = SocialKit.Tabs(page.Owner, "Tabs", ["Avatar", "Frame"], 110, 44f);
        tabs.Owner.GetComponent<UiRect>()!.Span(new Vector2(0, 1), Vector2.One, new Padding(0, 0, 0, -110));
        var avatars = Grid(page, "Avatars");
        var frames = Grid(page, "Frames");
        // Must follow the order of the captions: avatars first, frames second. The parent of each
        // grid is its inset panel, so the background is switched together with the cells.
        tabs.tabContents = [avatars.Owner.Parent!, frames.Owner.Parent!];
        var save = Kit.Kit.Button(page.Owner, "Save", Tone.Go, new Vector2(520, 150));
        save.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(520, 150), new Vector2(0, 10));
        page.Owner.SetActive(false);
        return page.Owner.AddComponent(
            new EditProfilePanel
            {
                avatarItemRef = AvatarCell(page.Owner),
                frameIconRef = FrameCell(page.Owner),
                avatarGroup = avatars.Owner,
                frameGroup = frames.Owner,
                saveBtn = save,
                tabGroup = tabs,
            }
        );
    }

    /// <summary>
    /// Returns the inner grid; the inset around it is reached through Parent. The inset leaves 130
    /// at the top for the 110-high tabs, and 190 at the bottom for the save button, which needs 160
    /// with its offset of 10.
    /// </summary>
    static UiRect Grid(UiRect page, string name)
    {
        var inset = Kit.Kit.Image(page.Owner, name, KitSprites.PanelInset, default, ImageType.Sliced);
        inset.Rect.Stretch(new Padding(0, 0, 130, 190));
        var grid = Kit.Kit.Node(inset.Owner, "Grid");
        // Both anchors lie on the vertical middle line, so the negative side paddings alone make
        // the width: 336 to each side, 672 in all, however wide the page is.
        grid.Span(new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Padding(-GridWidth / 2, -GridWidth / 2, CellGap, 24));
        grid.Owner.AddComponent(
            new GridLayout
            {
                CellSize = new Vector2(CellSize, CellSize),
                Spacing = new Vector2(CellGap, CellGap),
                Columns = Columns,
                // The faces stand in the middle of the page, a short last row centred under the others.
                ChildAlignment = Alignment.Center,
                Balanced = true,
            }
        );
        inset.Owner.SetActive(false);
        return grid;
    }

    /// <summary>
    /// The welcome panel shows this cell at 170 instead of 200. The picture and the focus stretch
    /// with the cell, while the tick stays at 70.
    /// </summary>
    internal static AvatarIconItem AvatarCell(SceneObject parent)
    {
        var (cell, portrait, tick) = Cell(parent, "AvatarCell");
        var focus = Kit.Kit.Image(cell.Owner, "Focus", "ui/booster_slot_selected", default);
        focus.Rect.Stretch(new Padding(-14, -14, -14, -14));
        focus.HitTarget = false;
        // Created last but moved behind the picture, so that it shows as a rim reaching 14 past
        // each edge and does not cover the face.
        focus.Owner.SetAsFirstSibling();
        focus.Owner.SetActive(false);
        return cell.Owner.AddComponent(
            new AvatarIconItem
            {
                icon = portrait,
                tickIcon = tick,
                focusObj = focus.Owner,
            }
        );
    }

    static FrameIconItem FrameCell(SceneObject parent)
    {
        var (cell, portrait, tick) = Cell(parent, "FrameCell");
        var ring = Kit.Kit.Image(cell.Owner, "Frame", null, default);
        ring.Rect.Stretch(new Padding(-4, -4, -4, -4));
        ring.PreserveAspect = true;
        ring.HitTarget = false;
        // The ring was added after the tick and would otherwise be drawn over it.
        tick.SetAsLastSibling();
        return cell.Owner.AddComponent(
            new FrameIconItem
            {
                icon = portrait,
                tickIcon = tick,
                frameImgs = [ring],
            }
        );
    }

    /// <summary>A grid cell: the picture over whatever marks the cell chosen, and a tick on its corner.</summary>
    static (UiRect cell, Image portrait, SceneObject tick) Cell(SceneObject parent, string name)
    {
        var cell = Kit.Kit.Node(parent, name, new Vector2(CellSize, CellSize));
        var portrait = Kit.Kit.Image(cell.Owner, "Picture", null, default);
        portrait.Rect.Stretch();
        portrait.PreserveAspect = true;
        var tick = Kit.Kit.Image(cell.Owner, "Tick", "ui/tick", new Vector2(70, 70));
        tick.Rect.Place(new Vector2(1, 0), tick.Rect.SizeDelta, new Vector2(8, -8));
        tick.HitTarget = false;
        tick.Owner.SetActive(false);
        // The cell is a reference for the grid's items and not an item itself, so it must not show
        // on its own.
        cell.Owner.SetActive(false);
        return (cell, portrait, tick.Owner);
    }
}
