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

    /// <summary>How far the last row's labels reach below its tiles.</summary>
    private const float LabelDrop = 0.9f;
    private static readonly Color backdrop = Color.FromHex("#2b3a55");

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        // Pieces name the board's sorting layers, as on the level screen.
        BoardSortingLayers.Ensure();
        var entries = SheetEntries.All().ToList();
        var columns = (int)((2 * HalfWidth - 2 * Margin) / PitchX) + 1;
        var rows = (entries.Count + columns - 1) / columns;
        // A sheet longer than the screen is seen whole: a screen that tall shows it at playing size.
        var halfView = Math.Max(HalfHeight, (2 * Margin + PitchY * (rows - 1) + LabelDrop) / 2);
        var cameraObject = new SceneObject("SheetCamera") { Position = new Vector3(0, HalfHeight - halfView, -10) };
        cameraObject.AddComponent(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = halfView,
                BackgroundColor = backdrop,
            }
        );
        for (var index = 0; index < entries.Count; index++)
        {
            var cell = new Vector3(
                -HalfWidth + Margin + PitchX * (index % columns),
                HalfHeight - Margin - PitchY * (index / columns),
                0
            );
            Place(entries[index], cell);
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
