using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Kit;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Cars;

/// <summary>The design-task list: the car's progress with its reward chest, the stars, and the task cells.</summary>
public static class DesignTaskPopupContent
{
    private const float Height = 1420f;
    private const float RowWidth = 840f;
    private const float RowHeight = 176f;
    private const int Cells = DesignTaskPopup.ShownTasks + 1;
    private const string Title = "Design Tasks";

    /// <summary>The name of each cell's buy button.</summary>
    public const string BuyButtonName = "BuyButton";

    /// <summary>Registers the template and its entry on a popup layer.</summary>
    public static void Register(PopupManager manager)
    {
        Template();
        if (!manager.templateRefs.Any(static r => r.id == PopupID.DesignTaskPopup))
            manager.templateRefs.Add(new PopupReference(PopupID.DesignTaskPopup, nameof(PopupID.DesignTaskPopup)));
    }

    public static Template<DesignTaskPopup> Template() =>
        KitParts.Popup(
            PopupID.DesignTaskPopup,
            Height,
            frame =>
            {
                frame.Ribbon(Title);
                var (group, fill, percent) = ProgressRow(frame);
                var stars = StarRow(frame);
                var cells = new List<DesignItem>();
                for (var i = 0; i < Cells; i++)
                    cells.Add(Cell(frame));
                // The decoration lesson points at the first task's buy button.
                cells[0]
                    .Owner.Find(BuyButtonName)!
                    .AddComponent(
                        new Tessaro.Tutorials.TutItem { tutUI = Tessaro.Tutorials.TutUI.BthDesign, needReparent = true }
                    );
                return frame.Owner.AddComponent(
                    new DesignTaskPopup
                    {
                        cells = cells,
                        progressFill = fill,
                        progressText = percent,
                        starText = stars,
                        progressGroup = group,
                    }
                );
            }
        );

    private static (SceneObject, Image, Label) ProgressRow(PopupFrame frame)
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
        var fill = KitParts.Image(back.Owner, "Fill", KitSprites.ProgressFill, Vector2.Zero);
        fill.Rect.Stretch(new Padding(6, 6, 6, 6));
        fill.Type = ImageType.Filled;
        fill.HitTarget = false;
        var percent = KitParts.Title(back.Owner, "0%", Vector2.Zero, 50);
        percent.Rect.Stretch(new Padding(0, 0, 0, 4));
        var chest = KitParts.Image(row.Owner, "Chest", "icons/chest_silver", new Vector2(140, 140));
        chest.Rect.Place(new Vector2(1, 0.5f), chest.Rect.SizeDelta);
        chest.PreserveAspect = true;
        frame.Add(row, 130);
        return (row.Owner, fill, percent);
    }

    private static Label StarRow(PopupFrame frame)
    {
        var row = KitParts.Node(frame.Body.Owner, "StarRow", new Vector2(RowWidth, 110));
        var counter = KitParts.Counter(row.Owner, KitSprites.Star, 0, 300);
        counter.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(300, 108));
        frame.Add(row, 110);
        return counter.Number;
    }

    private static DesignItem Cell(PopupFrame frame)
    {
        var row = KitParts.Image(
            frame.Body.Owner,
            "TaskCell",
            KitSprites.ListRow,
            new Vector2(RowWidth, RowHeight),
            ImageType.Sliced
        );
        var icon = KitParts.Image(row.Owner, "Icon", "icons/car", new Vector2(120, 120));
        icon.Rect.Place(new Vector2(0, 0.5f), icon.Rect.SizeDelta, new Vector2(24, 0));
        icon.PreserveAspect = true;
        icon.HitTarget = false;
        var name = KitParts.Paragraph(row.Owner, "", new Vector2(420, 140));
        name.Rect.Place(new Vector2(0, 0.5f), name.Rect.SizeDelta, new Vector2(160, 0));
        name.Alignment = Alignment.Left;
        var button = KitParts.Button(row.Owner, "1", Tone.Go, new Vector2(230, 130), KitSprites.Star);
        button.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0.5f), new Vector2(230, 130), new Vector2(-20, 0));
        button.Owner.Name = BuyButtonName;
        var cost = button.Owner.Find("Caption")!.GetComponent<Label>()!;
        var done = KitParts.Image(row.Owner, "Done", "ui/checkbox_on", new Vector2(110, 110));
        done.Rect.Place(new Vector2(1, 0.5f), done.Rect.SizeDelta, new Vector2(-60, 0));
        var cover = KitParts.Fill(row.Owner, "Lock", Palette.Ink.WithAlpha(0.35f));
        var padlock = KitParts.Image(cover.Owner, "Padlock", "ui/lock", new Vector2(96, 96));
        padlock.Rect.Place(new Vector2(1, 0.5f), padlock.Rect.SizeDelta, new Vector2(-90, 0));
        frame.Add(row, RowHeight);
        return row.Owner.AddComponent(
            new DesignItem
            {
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
}
