/*
 * Builds the three popups of the energy event: the invitation, the board of five and the rules.
 * Each builder fills a frame from top to bottom, then adds the popup's component and hands it the
 * labels, buttons and objects it will drive. The invitation and the board share a ribbon title,
 * accent and header key, and the energy icon runs through all three. Only the rules popup wires a
 * click itself; the other two pass their buttons on to their components.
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

/// <summary>The Vozuvi Red: its invitation in three looks, its board of five with energy, and how it is played.</summary>
public static class EnergyWarContent
{
    public const string Accent = "green";
    public const string Title = "Vozuvi Red";
    const string HeaderKey = "energy_war";
    /// <summary>
    /// Internal because the event cards over the level-start popup use the same icon for this
    /// event's scores.
    /// </summary>
    internal const string EnergyIcon = "icons/energy";
    /// <summary>
    /// Five rows, each with 16 of spacing, and 30 to spare. A change in the number of players has
    /// to be matched here.
    /// </summary>
    const float BoardHeight = 5 * (RankRowParts.RowHeight + 16f) + 30f;

    public static Template<EnergyWarStartPopup> Start() =>
        Kit.Kit.Popup(
            PopupID.EnergyWarStartPopup,
            1240f,
            frame =>
            {
                frame.Ribbon(Title, Accent);
                var (_, timer) = EventKit.Header(frame, HeaderKey);
                // The three looks are stretched over this same node and take up one 420-high place
                // in the frame, so the popup's layout is the same whichever is shown.
                var looks = Kit.Kit.Node(frame.Body.Owner, "Looks", new Vector2(820, 420));
                frame.Add(looks, 420f);
                var open = Look(
                    looks.Owner,
                    "Open",
                    "Race four rivals for one hour! Win levels to gather energy: the most energy wins the prize."
                );
                var ended = Look(looks.Owner, "Ended", "Vozuvi Red has ended for today. Come back tomorrow!");
                var rejoin = Look(looks.Owner, "Rejoin", "Well played! The next round opens when the timer runs out.");
                // Neither button gets a click handler here; both go to the popup component through
                // btnPlay and btnContinue.
                var play = frame.Button("Play", Tone.Go).Key("btn_play");
                var back = frame.Button("Continue", Tone.Go).Key("btn_continue");
                // The looks are passed as an ordered list: open, ended, rejoin. Keep that order,
                // because a list entry carries nothing else to say which state it belongs to.
                var state = frame.Owner.AddComponent(new ObjectActiveChange { objects = [open, ended, rejoin] });
                return frame.Owner.AddComponent(
                    new EnergyWarStartPopup
                    {
                        remainTimeTxt = timer,
                        stateEvent = state,
                        btnPlay = play,
                        btnContinue = back,
                    }
                );
            }
        );

    // One look of the invitation: its text, with the round's facts under the open one.
    static SceneObject Look(SceneObject parent, string name, string text)
    {
        var look = Kit.Kit.Node(parent, name).Stretch();
        var body = KitText.Body(Kit.Kit.Node(look.Owner, "Text").Owner.AddComponent(new Label { Text = text }), 46f);
        body.Alignment = Alignment.Center;
        // The 120 kept free at the bottom holds the facts line, which is 90 high and stands 10
        // above the edge, so 20 remains between them.
        body.Rect.Stretch(new Padding(20, 20, 20, 120));
        var facts = EventKit.IconNumber(look.Owner, "Facts", EnergyIcon, new Vector2(560, 90), 44f);
        // The node's name also picks the text: "Open" gets the round's size and length, and the
        // other two looks get the daily limit. Renaming that look would change its facts.
        facts.Text = name == "Open" ? "5 players · 1 hour" : "Up to 3 rounds a day";
        // IconNumber returns the label, so the placing is done on its parent, which moves the icon
        // and the number together.
        facts
            .Owner.Parent!.GetComponent<UiRect>()!
            .Place(new Vector2(0.5f, 0f), new Vector2(560, 90), new Vector2(0, 10));
        return look.Owner;
    }

    public static Template<EnergyWarLeaderboardPopup> Board() =>
        Kit.Kit.Popup(
            PopupID.EnergyWarLeaderboardPopup,
            // Tall enough for the board of five, the tap hint under it and the claim's footer all at once.
            1760f,
            frame =>
            {
                frame.Ribbon(Title, Accent);
                // The header itself is needed here as well as its timer, since the info icon hangs
                // in its upper right corner.
                var (header, timer) = EventKit.Header(frame, HeaderKey);
                var info = Kit.Kit.Image(header.Owner, "Info", "ui/info", new Vector2(96, 96));
                info.Rect.Place(new Vector2(1f, 1f), info.Rect.SizeDelta, new Vector2(-20, -20));
                var area = Kit.Kit.Node(frame.Body.Owner, "Board", new Vector2(820, BoardHeight));
                frame.Add(area, BoardHeight);
                // Takes two rows of the same build: the first as the list's row, the second, named
                // "PinnedRow", as the pinned one.
                var list = EventKit.RankList<EnergyRankItemManager>(
                    area,
                    Row(area.Owner),
                    Row(area.Owner, "PinnedRow")
                );
                var hint = Kit
                    .Kit.Title(frame.Body.Owner, "Tap to continue", new Vector2(800, 90), 52f)
                    .Key("txt_tap_to_continue");
                frame.Add(hint, 90f);
                var claim = frame.Button("Claim", Tone.Go).Key("btn_claim");
                // Called once the board, the hint and the claim button are all in the frame, so
                // that the fitting covers every one of them.
                EventKit.FitToShown(frame);
                // A stretched, fully transparent image gives the tap button a surface as large as
                // the frame without drawing anything.
                var tap = Kit.Kit.Node(frame.Owner, "TapToContinue").Stretch();
                tap.Owner.AddComponent(new Image { Color = default });
                var rules = info.Owner.AddComponent(new Button());
                // Marks the info button as the target of the tutorial step with this id; the same
                // button is also passed to the popup as btnInfo.
                EventKit.LessonTarget(rules, Tessaro.Tutorials.TutUI.EnergyWarInfoBtn);
                return frame.Owner.AddComponent(
                    new EnergyWarLeaderboardPopup
                    {
                        remainTimeTxt = timer,
                        itemManager = list,
                        claimBtn = claim,
                        btnInfo = rules,
                        objStartContinue = hint.Owner,
                        tapArea = tap.Owner.AddComponent(new Button()),
                    }
                );
            }
        );

    public static Template<EnergyWarInfoPopup> Info() =>
        Kit.Kit.Popup(
            PopupID.EnergyWarInfoPopup,
            1100f,
            frame =>
            {
                frame.Ribbon("How it works", Accent);
                GoldenPassContent.Step(
                    frame,
                    EnergyIcon,
                    "Win levels in the hour to gather energy: hard levels give more."
                );
                GoldenPassContent.Step(
                    frame,
                    "icons/leaderboard",
                    "Four rivals gather energy too. Have the most when time runs out!"
                );
                GoldenPassContent.Step(
                    frame,
                    "icons/chest_golden",
                    "First place wins the prize. Play up to three rounds a day."
                );
                // The component is created before the OK button because the button's click is
                // bound to this instance's Hide.
                var popup = frame.Owner.AddComponent(new EnergyWarInfoPopup());
                frame.Button("OK", Tone.Go).Key("btn_ok").Clicked += popup.Hide;
                return popup;
            }
        );

    /// <summary>A board row with the energy on the right.</summary>
    static EnergyRankItem Row(SceneObject parent, string name = "EnergyRow") =>
        RankRowParts.EventRow(
            parent,
            name,
            EnergyIcon,
            static (row, energy) => row.AddComponent(new EnergyRankItem { energyNumTxt = energy })
        );
}
