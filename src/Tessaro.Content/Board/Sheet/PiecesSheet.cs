using System.Numerics;
using Tessaro.Board;
using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Board.Sheet;

/// <summary>
/// A scene that lays out every piece of the catalogue at playing size, one cell per layer (or colour), each on a board
/// tile with its name, so that the set can be checked at a glance: each piece apart from the others, and how damaged.
/// </summary>
public static class PiecesSheet
{
    public const string Name = "PiecesSheet";

    /// <summary>56 pixels to a cell of 0.7 units on the 1920-pixel-high reference screen.</summary>
    private const float HalfHeight = 12f;
    private const float HalfWidth = HalfHeight * 1080f / 1920f;
    private const float PitchX = 1.35f;
    private const float PitchY = 1.55f;
    private const float Margin = 0.9f;
    private const float TileSize = 0.86f;
    private const float LabelSize = 19f;
    private const float TextScale = 0.01f;
    private static readonly Color backdrop = Color.FromHex("#2b3a55");

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("SheetCamera") { Position = new Vector3(0, 0, -10) };
        cameraObject.AddComponent(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = HalfHeight,
                BackgroundColor = backdrop,
            }
        );
        var columns = (int)((2 * HalfWidth - 2 * Margin) / PitchX) + 1;
        var index = 0;
        foreach (var entry in SheetEntries.All())
        {
            var cell = new Vector3(
                -HalfWidth + Margin + PitchX * (index % columns),
                HalfHeight - Margin - PitchY * (index / columns),
                0
            );
            Place(entry, cell);
            index++;
        }
    }

    private static void Place(SheetEntry entry, Vector3 cell)
    {
        var holder = new SceneObject(entry.label) { Position = cell };
        new SceneObject("Tile", holder).AddComponent(
            new BoardSprite
            {
                key = SlotTile.LightTile,
                size = TileSize,
                order = BoardOrders.Tile,
            }
        );
        entry.show(holder);
        // Text is laid out in hundredths so that its texture is drawn sharp at this small size.
        var label = new SceneObject("Label", holder)
        {
            LocalPosition = new Vector3(0, -0.62f, 0),
            LocalScale = new Vector3(TextScale, TextScale, 1),
        };
        label.AddComponent(
            new TextRenderer
            {
                Text = entry.label,
                Style = TextStyle.Body with { Size = LabelSize, Color = Color.White },
                Size = new Vector2(PitchX, 0.3f) / TextScale,
                SortingOrder = BoardOrders.Generator + 10,
            }
        );
    }
}
