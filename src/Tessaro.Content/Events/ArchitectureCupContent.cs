/*
 * Builds the popup templates for the cup event's invitation and its ranking board. Both factories
 * hand Kit.Popup a callback that fills the frame in order, starting with the ribbon and the timer
 * header, then adds the popup's component to the frame's owner and returns it. The widgets made on
 * the way go into that component's fields, which is how the popup reaches its timer, texts and
 * buttons. Title, accent and header key are shared, so the two popups carry the same heading.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Social;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>The Dedururu Vod: its invitation, and its board of cups with the prizes of the top ten.</summary>
public static class ArchitectureCupContent
{
    public const string Accent = "teal";
    public const string Title = "Dedururu Vod";
    const string HeaderKey = "architecture_cup";
    internal const string CupIcon = "icons/trophy";
    const float BoardHeight = 1040f;

    public static Template<ArchitectureCupStartPopup> Start() =>
        Kit.Kit.Popup(
            PopupID.ArchitectureCupStartPopup,
            1240f,
            frame =>
            {
                frame.Ribbon(Title, Accent);
                var (_, timer) = EventKit.Header(frame, HeaderKey);
                var text = frame.Paragraph(ArchitectureCupStartPopup.InviteText);
                text.Alignment = Alignment.Center;
                // The cup counts are fixed text, not read from the scoring rules, so a change to
                // those has to be repeated here.
                EventKit.Line(frame, "Normal 1 · Hard 3 · Super hard 5 cups", 80f, 40f);
                var play = frame.Button(ArchitectureCupStartPopup.PlayText, Tone.Go);
                return frame.Owner.AddComponent(
                    new ArchitectureCupStartPopup
                    {
                        remainTimeTxt = timer,
                        txtDescription = text,
                        btnPlay = play,
                        txtBtn = EventKit.Caption(play),
                    }
                );
            }
        );

    public static Template<ArchitectureCupLeaderboard> Board() =>
        Kit.Kit.Popup(
            PopupID.ArchitectureCupLeaderboard,
            1760f,
            frame =>
            {
                frame.Ribbon(Title, Accent);
                var (_, timer) = EventKit.Header(frame, HeaderKey);
                // The component is added before the board exists because the next statement
                // assigns the list manager and claim button straight into its fields.
                var board = frame.Owner.AddComponent(new ArchitectureCupLeaderboard { remainTimeTxt = timer });
                (board.itemManager, board.claimBtn) = EventKit.Board<ArchitectCupRankItemManager, ArchitectCupRankItem>(
                    frame,
                    BoardHeight,
                    CupIcon,
                    "CupRow",
                    static (row, cups) => row.AddComponent(new ArchitectCupRankItem { cupNum = cups })
                );
                return board;
            }
        );
}
