using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Framework;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Cars;

/// <summary>The repair list: a row per choice step of the car, with a Change button once the step is done.</summary>
public static class CarRepairPopupContent
{
    private const float Height = 1000f;
    private const float RowWidth = 860f;
    private const float RowHeight = 150f;
    private const float RowSpacing = 12f;

    // Not dimmed, the list stands a little low, so its ribbon sits clear below the car screen's own title ribbon.
    private const float PanelDrop = 60f;
    private const string Accent = "blue";

    /// <summary>The list's room, in rows: as many as the car with the most choice steps has.</summary>
    public const int Rows = 5;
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
                frame.Ribbon("Change parts", Accent).Key("txt_change_parts");
                frame.Panel.AnchoredPosition -= new Vector2(0, PanelDrop);
                return frame.Owner.AddComponent(new CarRepairPopup { itemManager = RepairList(frame) });
            }
        );

    private static RepairItemManager RepairList(PopupFrame frame)
    {
        var column = ListColumn.Add(frame, "Repairs", RowWidth, Rows, RowHeight, RowSpacing);
        return column.Owner.AddComponent(
            new RepairItemManager { parentLayout = column.Owner, itemTemplate = RowTemplate() }
        );
    }

    // One row, spawned for each choice step: an inset look while locked, the list row once it can be changed.
    private static RepairItem RowTemplate()
    {
        var cell = SceneObject.Dormant("RepairCell");
        cell.AddComponent(new UiRect { SizeDelta = new Vector2(RowWidth, RowHeight) });
        cell.AddComponent(new LayoutElement { PreferredHeight = RowHeight });
        var row = cell.AddComponent(new Image { Sprite = KitSprites.ListRow, Type = ImageType.Sliced });
        var look = cell.AddComponent(
            new SpriteChange { image = row, sprites = [KitSprites.PanelInset, KitSprites.ListRow] }
        );
        var icon = KitParts.Image(cell, "PartIcon", "icons/car", new Vector2(120, 120));
        icon.Rect.Place(new Vector2(0, 0.5f), icon.Rect.SizeDelta, new Vector2(20, 0));
        icon.PreserveAspect = true;
        icon.HitTarget = false;
        var paint = KitParts.Image(cell, "PaintMark", "icons/paint", new Vector2(60, 60));
        paint.Rect.Place(new Vector2(0, 0.5f), paint.Rect.SizeDelta, new Vector2(96, -38));
        paint.HitTarget = false;
        var name = KitParts.Paragraph(cell, "", new Vector2(440, 130));
        name.Rect.Place(new Vector2(0, 0.5f), name.Rect.SizeDelta, new Vector2(160, 0));
        name.Alignment = Alignment.Left;
        var change = KitParts.Button(cell, "Change", Tone.Blue, new Vector2(240, 120)).Key("btn_change");
        change.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0.5f), new Vector2(240, 120), new Vector2(-20, 0));
        change.Owner.Name = ChangeButtonName;
        var padlock = KitParts.Image(cell, "Padlock", "ui/lock", new Vector2(96, 96));
        padlock.Rect.Place(new Vector2(1, 0.5f), padlock.Rect.SizeDelta, new Vector2(-90, 0));
        return cell.AddComponent(
            new RepairItem
            {
                hasAnimation = false,
                partIcon = icon,
                stateItem = look,
                nameTxt = name,
                button = change,
                lockIcon = padlock.Owner,
                objPaint = paint.Owner,
            }
        );
    }
}
