/*
 * Builds the board that shows the finishing order and wires it to a RaceResult component on the
 * given canvas. Build makes a popup frame, fills it with rows through Cell, adds the two buttons
 * and then hands everything to RaceResult, which has the labels to fill in later. The three label
 * lists run in parallel: the same index in each means the same row.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Racing;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Racing;

/// <summary>The result board: a paper panel with the place on its ribbon, four rows of place, car and time, and the way back.</summary>
public static class RaceResultBoard
{
    /// <summary>
    /// Matches the four slots of the starting grid, one row for each car.
    /// </summary>
    private const int Rows = 4;
    private const float RowHeight = 120f;

    public static RaceResult Build(SceneObject canvas)
    {
        var root = KitParts.Node(canvas, "RaceResult").Stretch();
        var frame = KitParts.PopupFrame(root.Owner, 1000f, "Finished!");
        var places = new List<Label>();
        var names = new List<Label>();
        var times = new List<Label>();
        for (var i = 0; i < Rows; i++)
        {
            // Each row is made under the canvas and then given to the frame with its height, so
            // the frame can stack it. The first row gets a different sprite to set the winner
            // apart.
            var row = KitParts.Image(
                canvas,
                "Row" + (i + 1),
                i == 0 ? KitSprites.ListRow : KitSprites.PanelInset,
                new Vector2(800, RowHeight),
                ImageType.Sliced
            );
            frame.Add(row, RowHeight);
            places.Add(
                Cell(row.Owner, "Place", new Vector2(0f, 0.5f), PlaceWidth, new Vector2(RowInset, 0), Look.Place)
            );
            names.Add(Cell(row.Owner, "Name", new Vector2(0f, 0.5f), NameWidth, new Vector2(NameFrom, 0), Look.Name));
            times.Add(Cell(row.Owner, "Time", new Vector2(1f, 0.5f), TimeWidth, new Vector2(-RowInset, 0), Look.Time));
        }
        var lobby = frame.Button("Lobby", Tone.Go, RacingLobbyContent.FlagIcon).Key("btn_lobby");
        var home = frame.Button("Home", Tone.Blue, "icons/home").Key("btn_home");
        var board = canvas.AddComponent(
            new RaceResult
            {
                panel = root.Owner,
                title = frame.RibbonLabel,
                placeTexts = places,
                nameTexts = names,
                timeTexts = times,
                lobbyButton = lobby,
                homeButton = home,
            }
        );
        // Closing the board counts as going home. The handler is attached last because it needs
        // the finished component.
        frame.Close.Clicked += board.GoHome;
        return board;
    }

    // Across a row: the place, the racer's name after it, and the time against the right edge, read as a number.
    private const float RowInset = 30f;
    private const float PlaceWidth = 110f;
    /// <summary>
    /// Works out as 30 + 110 + 20 = 160, so names run from 160 to 500. In a row 800 wide the time
    /// starts at 800 - 30 - 260 = 510, which leaves 10 between them; widening either column makes
    /// them overlap.
    /// </summary>
    private const float NameFrom = RowInset + PlaceWidth + 20f;
    private const float NameWidth = 340f;
    private const float TimeWidth = 260f;

    private enum Look
    {
        Place,
        Name,
        Time,
    }

    /// <summary>
    /// Makes an empty label in the style of its column. The anchor also decides which way the
    /// offset counts, so the time column passes a negative inset to stay inside the right edge.
    /// </summary>
    private static Label Cell(SceneObject row, string name, Vector2 anchor, float width, Vector2 offset, Look look)
    {
        var label = look switch
        {
            Look.Place => KitParts.Title(row, "", new Vector2(width, 100), 64),
            Look.Time => KitParts.Title(row, "", new Vector2(width, 90), 52),
            _ => KitParts.Paragraph(row, "", new Vector2(width, 90)),
        };
        label.Owner.Name = name;
        label.Alignment = look switch
        {
            Look.Name => Alignment.Left,
            Look.Time => Alignment.Right,
            _ => Alignment.Center,
        };
        // The size is read back from the label because its height differs by look, 100 for a place
        // and 90 for the others.
        label.Rect.Place(anchor, label.Rect.SizeDelta, offset);
        return label;
    }
}
