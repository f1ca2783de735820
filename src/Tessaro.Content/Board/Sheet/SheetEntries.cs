using Tessaro.Board;
using Tessaro.Content.Board.Pieces;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Covers;

namespace Tessaro.Content.Board.Sheet;

/// <summary>One cell of the contact sheet: what it is called and how it puts its piece on the cell.</summary>
public sealed record SheetEntry(string label, Action<SceneObject> show);

/// <summary>The sheet's cells: each chip colour, then every layer of every piece of the catalogue.</summary>
public static class SheetEntries
{
    public static IEnumerable<SheetEntry> All()
    {
        foreach (var template in BoardCatalogue.Pieces)
        {
            if (template.Prepare().GetComponent<ISlotContent>() is not { } content)
                continue;
            if (content is Luoi)
            {
                // A net shows its look only on a board; here, the middle of a line, whole and cracked.
                yield return new SheetEntry(template.Name, at => ShowNet(template, at, false));
                yield return new SheetEntry($"{template.Name} cracked", at => ShowNet(template, at, true));
                continue;
            }
            if (content is BaseBigBlock big)
            {
                // A big block shows whole and with one sub-item left, shrunk onto one tile.
                yield return new SheetEntry(template.Name, at => ShowBig(template, at, big.items.Count));
                if (big.items.Count > 1)
                    yield return new SheetEntry($"{template.Name} 1/{big.items.Count}", at => ShowBig(template, at, 1));
                continue;
            }
            if (content is IBigObject)
            {
                yield return new SheetEntry(template.Name, at => ShowBig(template, at, 0));
                continue;
            }
            if (content.randomColor)
            {
                foreach (var color in PieceKit.ChipColors)
                    yield return new SheetEntry($"{template.Name} {color}", at => Show(template, at, 1, color));
                continue;
            }
            if (content is Tessaro.Pieces.Jigsaws.Jigsaw)
            {
                // A jigsaw piece shows dimmed until its bottle lands, then lit.
                yield return new SheetEntry(template.Name, at => ShowJigsaw(template, at, false));
                yield return new SheetEntry($"{template.Name} lit", at => ShowJigsaw(template, at, true));
                continue;
            }
            var layers = content is Tessaro.Pieces.Collectors.Curtain ? 1 : content.GetLayerCount();
            for (var layer = layers; layer >= 1; layer--)
            {
                var shown = layer;
                var label = layers > 1 ? $"{template.Name} {shown}/{layers}" : template.Name;
                yield return new SheetEntry(label, at => Show(template, at, shown, ItemColor.Unknown));
            }
        }
    }

    private static void ShowNet(ITemplate template, SceneObject at, bool cracked)
    {
        var made = Instantiation.Clone(template.Prepare(), at);
        made.LocalPosition = System.Numerics.Vector3.Zero;
        made.SetActive(true);
        var net = made.GetComponent<Luoi>()!;
        net.ngang.SetActive(true);
        net.luoiDirection = Luoi.LuoiDirection.Center;
        net.ngang.GetComponent<SetRandomSprite>()!.Set((int)net.luoiDirection);
        if (cracked)
            net.OnCracked();
    }

    private static void ShowJigsaw(ITemplate template, SceneObject at, bool lit)
    {
        var made = Instantiation.Clone(template.Prepare(), at);
        made.LocalPosition = System.Numerics.Vector3.Zero;
        made.SetActive(true);
        var jigsaw = made.GetComponent<Tessaro.Pieces.Jigsaws.Jigsaw>()!;
        jigsaw.pieceRenderer.Color = lit ? Tessaro.Engine.Graphics.Color.White : jigsaw.lockColor;
    }

    private static void ShowBig(ITemplate template, SceneObject at, int standing)
    {
        var made = Instantiation.Clone(template.Prepare(), at);
        made.SetActive(true);
        var big = made.GetComponent<ISlotContent>() as IBigObject;
        var cells = big!.Shape(Tessaro.GameCore.Side.Top);
        var width = cells.Max(c => c.x) + 1;
        var height = cells.Max(c => c.y) + 1;
        var scale = 1f / Math.Max(width, height);
        made.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        made.LocalPosition = new System.Numerics.Vector3(
            -(width - 1) * Slot.CellSize / 2 * scale,
            -(height - 1) * Slot.CellSize / 2 * scale,
            0
        );
        if (big is not BaseBigBlock block)
            return;
        for (var i = standing; i < block.items.Count; i++)
            block.items[i].Owner.SetActive(false);
    }

    private static void Show(ITemplate template, SceneObject at, int layer, ItemColor color)
    {
        var made = Instantiation.Clone(template.Prepare(), at);
        made.LocalPosition = System.Numerics.Vector3.Zero;
        made.SetActive(true);
        if (made.GetComponent<ISlotContent>() is not { } content)
            return;
        content.SetupLayer(layer);
        if (color != ItemColor.Unknown)
            content.Repaint(color);
        ShowAlone(made);
        ShowArea(content, at);
    }

    // A piece whose cells the board draws as one area (jelly, water) shows here as an area of one cell.
    private static void ShowArea(ISlotContent content, SceneObject at)
    {
        var area = content switch
        {
            Tessaro.Pieces.Water.Water { slotRenderer: { } pool } => pool,
            { groupContentRenderer: true } => GroupAreaTemplates
                .Table()
                .FirstOrDefault(r => r.id == content.itemID)
                ?.renderers.FirstOrDefault(),
            _ => null,
        };
        if (area is null)
            return;
        var made = Instantiation.Clone(area.Owner, at).GetComponent<BoardView.SlotRenderer>()!;
        made.Owner.LocalPosition = new System.Numerics.Vector3(-Slot.CellSize / 2, -Slot.CellSize / 2, 0);
        made.Owner.SetActive(true);
        made.Rebuild([Tessaro.GameCore.int2.Get(0, 0)]);
    }

    // A joined piece drawn on its own: every corner rounds off, as it would with no partner and nothing covered beside it.
    private static void ShowAlone(SceneObject made)
    {
        foreach (var corner in made.GetComponentsInChildren<LinkedBaseCorner>(includeInactive: true))
        {
            if (corner is CheMapCorner lid)
                lid.close?.SetActive(true);
            else if (corner is LinkedCorner)
                corner.Setup([], null, false);
        }
    }
}
