using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Content.Social;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Foundation;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>The parts the two team events' screens share: their invitation in its two looks, and their rows.</summary>
public static class TeamEventParts
{
    const float StartHeight = 1180f;

    /// <summary>The words of a team event's invitation.</summary>
    public readonly record struct Invitation(
        string Title,
        string Accent,
        string HeaderKey,
        string Invite,
        string ItemLine,
        string Ended
    );

    /// <summary>
    /// An invitation popup: header, the rules in the running look or the ended note in the finished one, and "Play".
    /// </summary>
    public static Template<T> StartPopup<T>(PopupID id, Invitation words)
        where T : TeamStartPopup<T>, new() =>
        Kit.Kit.Popup(
            id,
            StartHeight,
            frame =>
            {
                frame.Ribbon(words.Title, words.Accent);
                return Start<T>(frame, words.HeaderKey, words.Invite, words.ItemLine, words.Ended);
            }
        );

    static T Start<T>(PopupFrame frame, string headerKey, string invite, string itemLine, string ended)
        where T : TeamStartPopup<T>, new()
    {
        var (_, timer) = EventKit.Header(frame, headerKey);
        var looks = Kit.Kit.Node(frame.Body.Owner, "Looks", new Vector2(820, 300));
        frame.Add(looks, 300f);
        var running = Look(looks.Owner, TeamStartPopup<T>.DefaultLook, invite, itemLine);
        var finished = Look(looks.Owner, TeamStartPopup<T>.FinishLook, ended, "Come back when the next one opens!");
        var play = frame.Button("Play", Tone.Go).Key("btn_play");
        var playCaption = EventKit.Caption(play).Owner;
        var continueCaption = Kit
            .Kit.Title(playCaption.Parent!, "Continue", default, EventKit.Caption(play).FontSize)
            .Key("btn_continue");
        continueCaption.Rect.Stretch();
        var state = frame.Owner.AddComponent(
            new ObjectStateChange
            {
                states =
                [
                    Shows(TeamStartPopup<T>.DefaultLook, [running, playCaption], [finished, continueCaption.Owner]),
                    Shows(TeamStartPopup<T>.FinishLook, [finished, continueCaption.Owner], [running, playCaption]),
                ],
            }
        );
        return frame.Owner.AddComponent(
            new T
            {
                remainTimeTxt = timer,
                btnPlay = play,
                eventState = state,
            }
        );
    }

    // One look of the invitation: a paragraph over a captioned line.
    static SceneObject Look(SceneObject parent, string name, string text, string line)
    {
        var look = Kit.Kit.Node(parent, name).Stretch();
        var body = KitText.Body(Kit.Kit.Node(look.Owner, "Text").Owner.AddComponent(new Label { Text = text }), 46f);
        body.Alignment = Alignment.Center;
        body.Rect.Stretch(new Padding(20, 20, 0, 100));
        var facts = KitText.Body(Kit.Kit.Node(look.Owner, "Facts").Owner.AddComponent(new Label { Text = line }), 40f);
        facts.Alignment = Alignment.Center;
        facts.Weight = TextWeight.Black;
        facts.Rect.Place(new Vector2(0.5f, 0f), new Vector2(800, 90), new Vector2(0, 6));
        return look.Owner;
    }

    static ObjectStates Shows(string state, SceneObject[] on, SceneObject[] off) =>
        new()
        {
            state = state,
            objectStates =
            [
                .. on.Select(static o => new ObjectState { obj = o, active = true }),
                .. off.Select(static o => new ObjectState { obj = o, active = false }),
            ],
        };

    /// <summary>A member row: place, avatar, name, the prize of the place and the member's score.</summary>
    public static RankItem MemberRow(SceneObject parent, string figureIcon, string name = "MemberRow") =>
        RankRowParts.EventRow(
            parent,
            name,
            figureIcon,
            static (row, score) => row.AddComponent(new RankItem { txtScore = score })
        );

    /// <summary>A team row: place, the team's badge and name, the prize of the place and the team's score.</summary>
    public static TeamRankItem TeamRow(SceneObject parent, string figureIcon, string name = "TeamRow")
    {
        var cell = RankRowParts.EventRow(
            parent,
            name,
            figureIcon,
            static (row, score) => row.AddComponent(new TeamRankItem { txtScore = score })
        );
        // A team's total runs to six figures: its pill grows to the left, into the room a second line would need.
        cell.txtScore!.Owner.Parent!.GetComponent<UiRect>()!.SizeDelta += new Vector2(TeamFigureGrowth, 0);
        // A team has no second line: its name takes the row's height on one line, between the badge and the figure,
        // shrinking rather than breaking so that a two-word name reads as one.
        var title = cell.playerNameTxt!;
        title.Wrap = false;
        title.FontSize = TeamNameSize;
        title.Alignment = Alignment.Left;
        title.Rect.Stretch(new Padding(RankRowParts.TextLeft, RankRowParts.FigureRoom + TeamFigureGrowth, 10, 10));
        return cell;
    }

    const float TeamNameSize = 42f;
    const float TeamFigureGrowth = 30f;
}
