/*
 * Builds the two popups of the crown league as templates: an invitation with a join button, and a
 * board of ranked rows with a claim button. Each method gives the kit's popup builder an id and a
 * lambda that fills the frame and returns the popup component. The controls made on the way are
 * stored in that component's fields, which is how it reaches its timer, button and rows later.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Content.Social;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>The Diduv Irover: its invitation, and its board of crowns with the prizes of the top ten.</summary>
public static class TopLeagueContent
{
    public const string Accent = "red";
    const float BoardHeight = 1330f;

    public static Template<TopLeagueStartPopup> Start() =>
        Kit.Kit.Popup(
            PopupID.TopLeagueStartPopup,
            1240f,
            frame =>
            {
                frame.Ribbon("Diduv Irover");
                var (_, timer) = EventKit.Header(frame, "top_league");
                var text = frame.Paragraph(
                    "You have won every level! Play league rounds on levels of all kinds, win crowns and climb your group: the top ten win prizes."
                );
                text.Alignment = Alignment.Center;
                EventKit.Line(frame, "Normal 1 · Hard 3 · Super hard 5 crowns", 80f, 40f);
                // The initialiser runs before AddComponent, so the join button exists and both
                // fields are set by the time the popup is attached.
                return frame.Owner.AddComponent(
                    new TopLeagueStartPopup
                    {
                        remainTimeTxt = timer,
                        btnJoin = frame.Button("Join", Tone.Go).Key("btn_join"),
                    }
                );
            }
        );

    public static Template<TopLeagueLeaderboardPopup> Board() =>
        Kit.Kit.Popup(
            PopupID.TopLeagueLeaderboardPopup,
            1800f,
            frame =>
            {
                frame.Ribbon("Diduv Irover");
                // The row and the space it takes in the frame are both 80, so change them
                // together; the 76 high pill fits with 4 to spare.
                var timerRow = Kit.Kit.Node(frame.Body.Owner, "Time", new Vector2(800, 80));
                frame.Add(timerRow, 80f);
                var timer = EventKit.TimerPill(timerRow.Owner, new Vector2(300, 76));
                // Attached with just its timer, because the row manager and claim button come out
                // of the board built next.
                var board = frame.Owner.AddComponent(new TopLeagueLeaderboardPopup { remainTimeTxt = timer });
                (board.itemManager, board.claimBtn) = EventKit.Board<TopLeagueItemManager, TopLeagueItem>(
                    frame,
                    BoardHeight,
                    "icons/crown",
                    "LeagueRow",
                    static (row, crowns) => row.AddComponent(new TopLeagueItem { crownNumTxt = crowns })
                );
                return board;
            }
        );
}
