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
            var row = KitParts.Image(
                canvas,
                "Row" + (i + 1),
                i == 0 ? KitSprites.ListRow : KitSprites.PanelInset,
                new Vector2(800, RowHeight),
                ImageType.Sliced
            );
            frame.Add(row, RowHeight);
            places.Add(Cell(row.Owner, "Place", 0.09f, 150, title: true));
            names.Add(Cell(row.Owner, "Name", 0.42f, 330, title: false));
            times.Add(Cell(row.Owner, "Time", 0.78f, 280, title: false));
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
        frame.Close.Clicked += board.GoHome;
        return board;
    }

    private static Label Cell(SceneObject row, string name, float x, float width, bool title)
    {
        var label = title
            ? KitParts.Title(row, "", new Vector2(width, 100), 64)
            : KitParts.Paragraph(row, "", new Vector2(width, 90));
        label.Owner.Name = name;
        label.Rect.Place(new Vector2(x, 0.5f), label.Rect.SizeDelta, Vector2.Zero);
        return label;
    }
}
