using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Ui;

namespace Tessaro.Content.Events.CarRace;

/// <summary>The Car Race: its invitation, and the race with a lane for each of the five racers.</summary>
public static class CarRaceContent
{
    public const string Accent = "pink";
    public const string Title = BoatRaceStatus.DisplayName;
    const string HeaderKey = "car_race";

    /// <summary>The race counts levels beaten, shown by the chequered flag.</summary>
    internal const string FlagIcon = "icons/race/flag";
    const float TimedMarkSize = 40f;
    const float TrackHeight = BoatRaceStatus.RacerCount * (CarRaceLane.Height + 10f) + CarRaceLane.ScaleHeight;

    public static Template<BoatRaceStartPopup> Start() =>
        Kit.Kit.Popup(
            PopupID.BoatRaceStartPopup,
            1240f,
            frame =>
            {
                frame.Ribbon(Title, Accent);
                var (_, timer) = EventKit.Header(frame, HeaderKey);
                var text = frame.Paragraph();
                text.Alignment = Alignment.Center;
                var facts = Kit.Kit.Node(frame.Body.Owner, "Facts", new Vector2(820, 100));
                frame.Add(facts, 100f);
                Fact(facts.Owner, "Levels", FlagIcon, "10 levels", 0f);
                TimedMark(Fact(facts.Owner, "Gift", "icons/timed_life", "30m lives", 1f));
                var join = frame.Button(BoatRaceStartPopup.StartCaption, Tone.Go);
                return frame.Owner.AddComponent(
                    new BoatRaceStartPopup
                    {
                        remainTimeTxt = timer,
                        txtInfo = text,
                        btnJoin = join,
                        txtButton = EventKit.Caption(join),
                    }
                );
            }
        );

    // One fact of the race under the invitation: an icon and a short caption.
    static Label Fact(SceneObject parent, string name, string icon, string text, float across)
    {
        var fact = EventKit.IconNumber(parent, name, icon, new Vector2(330, 90), 44f);
        fact.Text = text;
        var offset = new Vector2(across == 0f ? 60f : -20f, 0);
        fact.Owner.Parent!.GetComponent<UiRect>()!.Place(new Vector2(across, 0.5f), new Vector2(330, 90), offset);
        return fact;
    }

    /// <summary>The timed mark on a fact's icon, as prize cells show it on their timed prizes.</summary>
    static void TimedMark(Label fact)
    {
        var icon = fact.Owner.Parent!.Find("Icon")!;
        var mark = Kit.Kit.Image(icon, "Timed", KitSprites.Timer, new Vector2(TimedMarkSize, TimedMarkSize));
        mark.Rect.Place(new Vector2(1f, 0f), mark.Rect.SizeDelta, new Vector2(4, -4));
        mark.HitTarget = false;
    }

    public static Template<BoatRacePopup> Race() =>
        Kit.Kit.Popup(
            PopupID.BoatRacePopup,
            1820f,
            frame =>
            {
                frame.Ribbon(Title, Accent);
                var (header, timer) = EventKit.Header(frame, HeaderKey);
                var info = Kit.Kit.Image(header.Owner, "Info", "ui/info", new Vector2(96, 96));
                info.Rect.Place(new Vector2(1f, 1f), info.Rect.SizeDelta, new Vector2(-20, -20));
                var text = EventKit.Line(frame, "", 100f, 40f);
                var track = Kit.Kit.Node(frame.Body.Owner, "Track", new Vector2(820, TrackHeight));
                frame.Add(track, TrackHeight);
                var (start, end) = CarRaceLane.Scale(track.Owner);
                var lanes = Kit.Kit.Node(track.Owner, "Lanes").Stretch(new Padding(0, 0, CarRaceLane.ScaleHeight, 0));
                lanes.Owner.AddComponent(
                    new VerticalLayout
                    {
                        Spacing = 10,
                        ChildAlignment = Alignment.Top,
                        ControlChildWidth = true,
                        ControlChildHeight = false,
                    }
                );
                var manager = track.Owner.AddComponent(new BoatRaceItemManager { parentLayout = lanes.Owner });
                manager.itemTemplate = CarRaceLane.Build(track.Owner, manager);
                var claim = frame.Button("Claim", Tone.Go).Key("btn_claim");
                // The hint stands where the claim button would: a race shows one or the other.
                var hint = Kit
                    .Kit.Title(frame.Panel.Owner, "Tap to continue", new Vector2(800, 80), 48f)
                    .Key("txt_tap_to_continue");
                hint.Rect.Place(new Vector2(0.5f, 0f), hint.Rect.SizeDelta, new Vector2(0, 110));
                var tap = Kit.Kit.Node(frame.Owner, "TapToContinue").Stretch();
                tap.Owner.AddComponent(new Image { Color = default });
                tap.Owner.SetAsFirstSibling();
                frame.Backdrop.Owner.SetAsFirstSibling();
                // The panel nearly fills the screen and the hint stands on it: a tap on its paper, the hint's
                // among them, is a tap on the background, while its buttons and lanes still take their own.
                frame.Panel.Owner.GetComponent<Image>()!.HitTarget = false;
                return frame.Owner.AddComponent(
                    new BoatRacePopup
                    {
                        remainTimeTxt = timer,
                        startLevelTxt = start,
                        endLevelTxt = end,
                        infoText = text,
                        itemManager = manager,
                        objTapContinue = hint.Owner,
                        claimBtn = claim,
                        btnInfo = info.Owner.AddComponent(new Button()),
                        tapArea = tap.Owner.AddComponent(new Button()),
                    }
                );
            }
        );
}
