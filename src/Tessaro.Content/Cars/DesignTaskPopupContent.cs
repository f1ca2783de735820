/*
 * Builds the design-task popup in code, along with the scale clips its cells play. The build
 * callback in Template adds a ribbon, progress row, star row and task list to the frame, and each
 * row helper returns the component that drives it. These go into DesignTaskPopup at the end, so
 * the rows must exist before it does. The list holds no cells yet: it receives a dormant cell,
 * already wired, as the pattern for its items. CellClips supplies that cell's entrance, exit and
 * removal.
 */
using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Tutorials;
using Tessaro.Ui;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Cars;

/// <summary>The design-task list: the car's progress with its reward chest, the stars, and the task cells.</summary>
public static class DesignTaskPopupContent
{
    private const float Height = 1420f;
    private const float RowWidth = 840f;
    private const float RowHeight = 176f;

    // A task's name runs from beside its icon up to the padlock of a locked task, with a gap, so the two never touch
    // however wide the list lays the row out.
    private const float NameLeft = 160f;
    private const float NameHeight = 140f;
    private const float PadlockSize = 84f;
    /// <summary>
    /// Measured from the row's right edge to the padlock's right side. The name therefore stops 196
    /// + 84 + 16 = 296 short of that edge, which leaves it 840 - 160 - 296 = 384 in a row of the
    /// nominal width.
    /// </summary>
    private const float PadlockRight = 196f;
    private const float NameGap = 16f;
    private const int Cells = DesignTaskPopup.ShownTasks + 1;
    private const float CellSpacing = 26f;
    private const string Title = "Design Tasks";

    /// <summary>The name of each cell's buy button.</summary>
    public const string BuyButtonName = "BuyButton";

    /// <summary>Registers the template and its entry on a popup layer.</summary>
    public static void Register(PopupManager manager)
    {
        // The returned template is dropped: the call is made for its effect, ahead of the
        // reference to the same id.
        Template();
        manager.AddTemplateRef(PopupID.DesignTaskPopup);
    }

    public static Template<DesignTaskPopup> Template() =>
        KitParts.Popup(
            PopupID.DesignTaskPopup,
            Height,
            frame =>
            {
                frame.Ribbon(Title).Key("txt_design_tasks");
                var progress = ProgressRow(frame);
                var stars = StarRow(frame);
                var list = TaskList(frame);
                return frame.Owner.AddComponent(
                    new DesignTaskPopup
                    {
                        designItemManager = list,
                        starProgressCtrl = progress,
                        starInfo = stars,
                        newCarSprite = "icons/car",
                    }
                );
            }
        );

    /// <summary>
    /// The bar starts 10 in and is 690 wide, so it ends at 700, just where the 140 wide chest
    /// begins in a row of 840. Widening either one makes them overlap.
    /// </summary>
    private static StarProgressCtrl ProgressRow(PopupFrame frame)
    {
        var row = KitParts.Node(frame.Body.Owner, "ProgressRow", new Vector2(RowWidth, 130));
        var back = KitParts.Image(
            row.Owner,
            "Bar",
            KitSprites.ProgressBack,
            new Vector2(RowWidth - 150, 76),
            ImageType.Sliced
        );
        back.Rect.Place(new Vector2(0, 0.5f), back.Rect.SizeDelta, new Vector2(10, 0));
        // Created with no size, because the stretch below takes its measure from the bar, less a
        // rim of 6 on each side.
        var fill = KitParts.Image(back.Owner, "Fill", KitSprites.ProgressFill, Vector2.Zero);
        fill.Rect.Stretch(new Padding(6, 6, 6, 6));
        fill.Type = ImageType.Filled;
        fill.HitTarget = false;
        var percent = KitParts.Title(back.Owner, "0%", Vector2.Zero, 50);
        percent.Rect.Stretch(new Padding(0, 0, 0, 4));
        // The chest is 10 taller than its row and centred on it, so it stands out by 5 above and
        // below.
        var chest = KitParts.Image(row.Owner, "Chest", "icons/chest_silver", new Vector2(140, 140));
        chest.Rect.Place(new Vector2(1, 0.5f), chest.Rect.SizeDelta);
        chest.PreserveAspect = true;
        var chestButton = chest.Owner.AddComponent(new Button());
        frame.Add(row, 130);
        var control = row.Owner.AddComponent(
            new StarProgressCtrl
            {
                progressValue = fill,
                valueTxt = percent,
                chestIcon = chest,
            }
        );
        // Hooked up last, since the handler belongs to the control, which itself needs the chest
        // image and so is created after the button.
        chestButton.Clicked += control.OnChestClick;
        return control;
    }

    private static DesignItemManager TaskList(PopupFrame frame)
    {
        var column = ListColumn.Add(frame, "Tasks", RowWidth, Cells, RowHeight, CellSpacing);
        // The column object is both the parent for the cells and the owner of the manager.
        return column.Owner.AddComponent(
            new DesignItemManager { parentLayout = column.Owner, itemTemplate = CellTemplate() }
        );
    }

    private static StarInfo StarRow(PopupFrame frame)
    {
        var row = KitParts.Node(frame.Body.Owner, "StarRow", new Vector2(RowWidth, 110));
        var counter = KitParts.Counter(row.Owner, KitSprites.Star, 0, 300);
        // Centres the counter in the row; its height of 108 leaves 1 free above and below within
        // the 110.
        counter.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(300, 108));
        frame.Add(row, 110);
        return row.Owner.AddComponent(
            new StarInfo
            {
                starNumTxt = counter.Number,
                starSpawnTarget = counter.Icon.Owner,
                notAutoUpdate = true,
            }
        );
    }

    // One task cell, spawned for each record; the lesson's target on its buy button wakes only on the open task.
    private static DesignItem CellTemplate()
    {
        var cell = SceneObject.Dormant("TaskCell");
        cell.AddComponent(new UiRect { SizeDelta = new Vector2(RowWidth, RowHeight) });
        cell.AddComponent(new LayoutElement { PreferredHeight = RowHeight });
        // The background image sits on the cell object itself, so row.Owner below is the cell: the
        // children, the clip player and DesignItem all share that one root.
        var row = cell.AddComponent(new Image { Sprite = KitSprites.ListRow, Type = ImageType.Sliced });
        var icon = KitParts.Image(row.Owner, "Icon", "icons/car", new Vector2(120, 120));
        icon.Rect.Place(new Vector2(0, 0.5f), icon.Rect.SizeDelta, new Vector2(24, 0));
        icon.PreserveAspect = true;
        icon.HitTarget = false;
        var name = KitParts.Paragraph(row.Owner, "", new Vector2(RowWidth, NameHeight));
        // (176 - 140) / 2 = 18 above and below, which keeps the name centred in the row.
        var nameRim = (RowHeight - NameHeight) / 2;
        name.Rect.Stretch(new Padding(NameLeft, PadlockRight + PadlockSize + NameGap, nameRim, nameRim));
        name.Alignment = Alignment.Left;
        var button = KitParts.Button(row.Owner, "1", Tone.Go, new Vector2(230, 130), KitSprites.Star);
        // Covers the stretch from 20 to 250 off the right edge. The padlock, at 196 to 280,
        // overlaps its left end, so moving the button means moving PadlockRight too.
        button.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0.5f), new Vector2(230, 130), new Vector2(-20, 0));
        button.Owner.Name = BuyButtonName;
        // Relies on the kit's button naming its label child "Caption"; under another name this
        // lookup fails while the template is being built.
        var cost = button.Owner.Find("Caption")!.GetComponent<Label>()!;
        var done = KitParts.Image(row.Owner, "Done", "ui/checkbox_on", new Vector2(110, 110));
        done.Rect.Place(new Vector2(1, 0.5f), done.Rect.SizeDelta, new Vector2(-60, 0));
        // Added after the icon, name, button and done mark, so the tint lies over them. The
        // padlock is its child, so switching this one object shows or hides both.
        var cover = KitParts.Fill(row.Owner, "Lock", Palette.Ink.WithAlpha(0.35f));
        // The padlock hangs on the buy button's upper left corner, leaving the star cost readable.
        var padlock = KitParts.Image(cover.Owner, "Padlock", "ui/lock", new Vector2(PadlockSize, PadlockSize));
        // Raised 44 from the middle, the padlock reaches 44 + 42 = 86, just inside the row's half
        // height of 88.
        padlock.Rect.Place(new Vector2(1, 0.5f), padlock.Rect.SizeDelta, new Vector2(-PadlockRight, 44));
        button.Owner.AddComponent(new TutItem { tutUI = TutUI.BthDesign, needReparent = true });
        var badge = Badges(row.Owner);
        // Each call makes a new clip, so show and hide are kept in locals: the player's list and
        // the DesignItem fields must hold the same instances. The removal clip has no field and is
        // known by its name, DesignItem.RemoveClip.
        var (show, hide) = (CellClips.Show(), CellClips.Hide());
        var clips = cell.AddComponent(new ClipPlayer { Clips = [show, hide, CellClips.Remove()] });
        return row.Owner.AddComponent(
            new DesignItem
            {
                animator = clips,
                showAnimation = show,
                hideAnimation = hide,
                icon = icon,
                actionType = badge,
                buttonBg = button.Owner.AddComponent(new SpriteChange()),
                nameTxt = name,
                starCostTxt = cost,
                lockBg = cover.Owner,
                starGroup = button.Owner,
                doneMark = done.Owner,
                button = button,
                starTarget = button.Owner,
                starIcon = button.Owner.Find("Icon"),
            }
        );
    }

    // The corner badge of the step's kind: taking off, fitting on, painting.
    private static ObjectActiveChange Badges(SceneObject row)
    {
        // The order matters: a badge's place here is its index in the objects array.
        string[] icons = ["icons/hammer", "icons/gear", "icons/paint"];
        // ToArray runs the projection at once and only once, which counts because each pass
        // creates the images.
        var badges = icons
            .Select(icon =>
            {
                var badge = KitParts.Image(row, "Badge", icon, new Vector2(56, 56));
                // All three badges share this spot over the icon's lower right corner. They span
                // 100 to 156 from the left, ending 4 before the name begins.
                badge.Rect.Place(new Vector2(0, 0.5f), badge.Rect.SizeDelta, new Vector2(100, -36));
                badge.PreserveAspect = true;
                badge.HitTarget = false;
                return (SceneObject?)badge.Owner;
            })
            .ToArray();
        return row.AddComponent(new ObjectActiveChange { objects = badges });
    }
}

/// <summary>How a task cell comes in, goes out, and leaves once bought.</summary>
internal static class CellClips
{
    private static readonly Vector3 Small = new(0.82f);
    private static readonly Vector3 Over = new(1.05f);

    /// <summary>
    /// Grows past full size to 1.05 by 0.16 s, then settles to exactly 1 in the last 0.08 s, so the
    /// cell rests unscaled.
    /// </summary>
    public static Clip Show() =>
        new Clip("DesignItemShow", 0.24f).Vectors(
            "",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Small),
            (0.16f, Over),
            (0.24f, Vector3.One)
        );

    /// <summary>
    /// Ends at 0.82, not at zero: the clip shrinks the cell but does not by itself make it vanish.
    /// </summary>
    public static Clip Hide() =>
        new Clip("DesignItemHide", 0.16f).Vectors(
            "",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (0.16f, Small)
        );

    /// <summary>
    /// Swells briefly, then flattens in height alone while the width returns to 1. Only the scale
    /// is keyed, so the cell's preferred height in the layout stays 176.
    /// </summary>
    public static Clip Remove() =>
        new Clip(DesignItem.RemoveClip, 0.45f).Vectors(
            "",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (0.15f, Over),
            (0.45f, new Vector3(1f, 0f, 1f))
        );
}
