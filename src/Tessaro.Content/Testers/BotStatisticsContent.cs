/*
 * Builds the bot statistics panel and ties it to one BStat component. Build makes the screen root,
 * a popup view with its frame, then the BStat; Fill creates the text rows, the play count field
 * and the buttons, storing the labels in BStat's fields and sending clicks and input to its
 * methods. The panel itself computes nothing: the figures and actions belong to BStat.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Testers;
using KitParts = Tessaro.Content.Kit.Kit;
using Parts = Tessaro.Content.Testers.TestersPanelParts;

namespace Tessaro.Content.Testers;

/// <summary>The bot statistics panel of the level scene: the profile's counts, the bot's run and the export.</summary>
public static class BotStatisticsContent
{
    public const string Title = "Bot statistics";
    public const string PanelName = "BotStatisticsPanel";

    // Over the testers' panel and its opener, from which it is reached; under the inspector.
    private const int SortOrder = TestersPanelContent.SortOrder + 10;
    private const float Height = 1760f;

    public static BStat Build(SceneObject parent)
    {
        var root = new SceneObject(PanelName, parent);
        KitParts.Screen(root, SortOrder);
        var view = new SceneObject("Popup", root);
        view.AddComponent(new UiRect());
        var frame = KitParts.PopupFrame(view, Height, Title);
        // The component has to exist before Fill, which writes labels into it and subscribes its
        // methods.
        var stat = root.AddComponent(new BStat { popup = view });
        Fill(stat, frame);
        return stat;
    }

    private static void Fill(BStat stat, PopupFrame frame)
    {
        stat.txtlevel = frame.Paragraph();
        // Zero flexible height and a fixed preferred height keep this line to one row instead of
        // letting it take spare room. The paragraph's owner must already carry a LayoutElement, or
        // this throws.
        stat.txtlevel.Owner.GetComponent<LayoutElement>()!.FlexibleHeight = 0;
        stat.txtlevel.Owner.GetComponent<LayoutElement>()!.PreferredHeight = Parts.RowHeight;
        stat.txtMaxPlayTime = Parts.ValueRow(frame, "Plays asked");
        stat.txtWinCount = Parts.ValueRow(frame, "Wins");
        stat.txtLoseCount = Parts.ValueRow(frame, "Losses");
        // Go by the captions when tracing a figure: txtTotalMatch stands beside "Moves used
        // (wins)" and txtAllMatch beside "Moves left".
        stat.txtTotalMatch = Parts.ValueRow(frame, "Moves used (wins)");
        stat.txtAllMatch = Parts.ValueRow(frame, "Moves left");
        stat.txtAvgProgress = Parts.ValueRow(frame, "Cleared (losses)");
        stat.txtAllMatchComplete = Parts.ValueRow(frame, "Cleared each");
        stat.txtAvgRemainTarget = Parts.ValueRow(frame, "Left (losses)");
        stat.txtAllRemainStats = Parts.ValueRow(frame, "Left each");
        stat.txtBuyAndWinStats = Parts.ValueRow(frame, "Bought and won");
        PlayCount(stat, frame);
        Buttons(stat, frame);
        frame.Close.Clicked += stat.OnClickClose;
    }

    /// <summary>
    /// Makes a row with its caption anchored left and an input field anchored right. They take 420
    /// and 300 units, so the row needs at least 720 to keep them apart. A submitted entry goes
    /// straight to BStat.
    /// </summary>
    private static void PlayCount(BStat stat, PopupFrame frame)
    {
        var row = KitParts.Node(frame.Body.Owner, "PlayCount");
        var name = KitParts.Paragraph(row.Owner, "Plays to run");
        name.Rect.Place(new Vector2(0, 0.5f), new Vector2(420, Parts.RowHeight));
        var field = Parts.Field(row.Owner, new Vector2(300, Parts.RowHeight));
        field.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0.5f), new Vector2(300, Parts.RowHeight));
        field.Submitted += stat.OnInputMaxPlayTime;
        frame.Add(row, Parts.RowHeight);
    }

    private static void Buttons(BStat stat, PopupFrame frame)
    {
        // The 6 matches the six buttons added below; change them together.
        var grid = Parts.ButtonGrid(frame, 6);
        Parts.GridButton(grid, "Run bot", Tone.Go).Clicked += stat.StartBot;
        Parts.GridButton(grid, "Stop bot", Tone.Danger).Clicked += stat.StopBot;
        Parts.GridButton(grid, "Export", Tone.Blue).Clicked += stat.OnExportResultClick;
        Parts.GridButton(grid, "Clear", Tone.Buy).Clicked += stat.OnClickClearData;
        var buy = Parts.GridButton(grid, "Buy 5 moves", Tone.Buy);
        buy.Clicked += stat.OnClickBuy5Moves;
        // BStat also gets this button's object, besides its click, so it can reach the button
        // itself.
        stat.buyButton = buy.Owner;
        Parts.GridButton(grid, "Play again", Tone.Go).Clicked += stat.OnClickPlay;
    }
}
