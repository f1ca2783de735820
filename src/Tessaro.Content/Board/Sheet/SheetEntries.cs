using Tessaro.Board;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Covers;

namespace Tessaro.Content.Board.Sheet;

/// <summary>One cell of the contact sheet: what it is called and how it puts its piece on the cell.</summary>
public sealed record SheetEntry(string label, Action<SceneObject> show);

/// <summary>The sheet's cells: each chip colour, then every layer of every piece of the catalogue.</summary>
public static class SheetEntries
{
    private static readonly ItemColor[] chipColors =
    [
        ItemColor.Red,
        ItemColor.Green,
        ItemColor.Blue,
        ItemColor.Yellow,
        ItemColor.Purple,
    ];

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
            if (content.randomColor)
            {
                foreach (var color in chipColors)
                    yield return new SheetEntry($"{template.Name} {color}", at => Show(template, at, 1, color));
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
    }
}
