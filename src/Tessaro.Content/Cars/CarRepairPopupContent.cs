using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Framework;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Cars;

/// <summary>The repair list: a row per choice step of the car, with a Change button once the step is done.</summary>
public static class CarRepairPopupContent
{
    private const float Height = 1300f;
    private const float RowWidth = 860f;
    private const float RowHeight = 150f;
    private const int Rows = 6;
    public const string ChangeButtonName = "ChangeButton";

    public static void Register(PopupManager manager)
    {
        Template();
        manager.AddTemplateRef(PopupID.CarRepairPopup);
    }

    public static Template<CarRepairPopup> Template() =>
        KitParts.Popup(
            PopupID.CarRepairPopup,
            Height,
            frame =>
            {
                frame.Ribbon("Change parts");
                var cells = new List<RepairItem>();
                for (var i = 0; i < Rows; i++)
                    cells.Add(Row(frame));
                return frame.Owner.AddComponent(new CarRepairPopup { cells = cells });
            }
        );

    private static RepairItem Row(PopupFrame frame)
    {
        var row = KitParts.Image(
            frame.Body.Owner,
            "RepairCell",
            KitSprites.ListRow,
            new Vector2(RowWidth, RowHeight),
            ImageType.Sliced
        );
        var paint = KitParts.Image(row.Owner, "PaintMark", "icons/car", new Vector2(110, 110));
        paint.Rect.Place(new Vector2(0, 0.5f), paint.Rect.SizeDelta, new Vector2(24, 0));
        paint.PreserveAspect = true;
        paint.HitTarget = false;
        var name = KitParts.Paragraph(row.Owner, "", new Vector2(440, 130));
        name.Rect.Place(new Vector2(0, 0.5f), name.Rect.SizeDelta, new Vector2(150, 0));
        name.Alignment = Alignment.Left;
        var change = KitParts.Button(row.Owner, "Change", Tone.Blue, new Vector2(240, 120));
        change.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0.5f), new Vector2(240, 120), new Vector2(-20, 0));
        change.Owner.Name = ChangeButtonName;
        var padlock = KitParts.Image(row.Owner, "Padlock", "ui/lock", new Vector2(96, 96));
        padlock.Rect.Place(new Vector2(1, 0.5f), padlock.Rect.SizeDelta, new Vector2(-90, 0));
        frame.Add(row, RowHeight);
        return row.Owner.AddComponent(
            new RepairItem
            {
                nameTxt = name,
                button = change,
                lockIcon = padlock.Owner,
                objPaint = paint.Owner,
            }
        );
    }
}
