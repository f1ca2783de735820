/*
 * Builds five notice popups: the power-up box explainer, the booster unlock, out of moves, not
 * enough stars and no internet. Each builder hands Kit.Popup an id, a height and a callback; the
 * callback fills the frame with a ribbon, an icon or step row and text, then returns the popup
 * component holding the parts it needs at run time. Fixed texts get a Key as they are made, while
 * texts that depend on the moment start empty and are reached through the popup's fields. The
 * power-up box also uses BoxStep, which makes one two-state slot per step.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Content.Popups.Level;

public static partial class LevelPopups
{
    /// <summary>
    /// Serves as both the slot picture's size and its preferred layout size in BoxStep, so the two
    /// can't drift apart.
    /// </summary>
    const float BoxStepSize = 190f;

    /// <summary>What the power-up box is: three steps, each won level in a row fills one, the full box gives boosters.</summary>
    public static Template<PowerUpPopup> PowerUp() =>
        Kit.Kit.Popup(
            PopupID.PowerUpPopup,
            900f,
            frame =>
            {
                frame.Ribbon("Power-up Box").Key("txt_powerup_box");
                frame
                    .Paragraph("Win levels in a row to fill the box. A full box starts your next level with boosters!")
                    .Key("txt_powerup_box_info");
                var row = LevelPopupParts.Row(frame, "Steps", 260f, 40f);
                // The order of this list is the order of the steps: entry 0 is the slot labelled
                // 1. The count comes from PowerBoxProgressCtrl.Steps, so the slots made here
                // follow that constant without a second number to keep in step.
                var steps = new List<ObjectChange>();
                for (var i = 0; i < PowerBoxProgressCtrl.Steps; i++)
                    steps.Add(BoxStep(row.Owner, i + 1));
                frame.Paragraph("Losing a level empties the box.").Key("txt_powerup_box_lose");
                var ok = frame.Button("OK", Tone.Go).Key("btn_ok");
                return new PowerUpPopup { powerBoxStates = [.. steps], okButton = ok };
            }
        );

    /// <summary>
    /// Handed whole to BoosterUnlockPopup as powerUpSprites, so an entry's position is its meaning
    /// there: reordering or inserting changes which picture an index gives. The popup receives this
    /// same array, not a copy made here.
    /// </summary>
    static readonly string[] powerUpIcons = ["icons/hammer", "icons/hand_booster", "icons/drill", "icons/boxing_glove"];

    /// <summary>A power-up has opened: its picture, name and use.</summary>
    public static Template<BoosterUnlockPopup> BoosterUnlock() =>
        Kit.Kit.Popup(
            PopupID.BoosterUnlockPopup,
            900f,
            frame =>
            {
                frame.Ribbon("New Booster!", "green").Key("txt_new_booster");
                var row = LevelPopupParts.Row(frame, "Icon", 280f);
                // The first picture merely gives the image something to start with; the popup
                // holds both the image and the full list, so it can put in the one that was
                // unlocked.
                var icon = Kit.Kit.Image(row.Owner, "PowerUp", powerUpIcons[0], new Vector2(260, 260));
                icon.PreserveAspect = true;
                // Repeats the picture's 260 by 260 as its preferred size, so that a layout on the
                // row has a size to go by; change both together.
                icon.Owner.AddComponent(new LayoutElement { PreferredWidth = 260, PreferredHeight = 260 });
                // Kit.Title only creates the label under the body. The frame.Add call after it
                // gives the label its 100 units of height among the frame's rows, which
                // frame.Paragraph and frame.Button need no separate call for.
                var name = Kit.Kit.Title(frame.Body.Owner, "", new Vector2(800, 100), KitText.TitleSize);
                frame.Add(name, 100f);
                var text = frame.Paragraph();
                text.Alignment = Alignment.Center;
                var ok = frame.Button("OK", Tone.Go).Key("btn_ok");
                return new BoosterUnlockPopup
                {
                    powerUpIcon = icon,
                    powerUpSprites = powerUpIcons,
                    title = name,
                    description = text,
                    okButton = ok,
                };
            }
        );

    /// <summary>The notice that the level has run out of moves, before the offer of more.</summary>
    public static Template<OutOfMovePopup> OutOfMoves() =>
        Kit.Kit.Popup(
            PopupID.OutOfMovePopup,
            560f,
            frame =>
            {
                frame.Ribbon("Out of moves!").Key("txt_out_of_moves");
                var row = LevelPopupParts.Row(frame, "Icon", 220f);
                var moves = Kit.Kit.Image(row.Owner, "Moves", "icons/extra_moves", new Vector2(200, 200));
                moves.PreserveAspect = true;
                moves.Owner.AddComponent(new LayoutElement { PreferredWidth = 200, PreferredHeight = 200 });
                // Key hands back the label, so the chain can end in the same label that frame.Add
                // then takes.
                var line = Kit
                    .Kit.Title(frame.Body.Owner, "No moves left!", new Vector2(800, 100), KitText.TitleSize)
                    .Key("txt_no_moves_left");
                frame.Add(line, 100f);
                // The notice leaves by itself as soon as it has come in: nothing to close.
                frame.Close.Owner.SetActive(false);
                // No part is passed on: the ribbon and the line are fixed texts with keys, and
                // there is no button to wire.
                return new OutOfMovePopup();
            }
        );

    /// <summary>Too few stars: levels give them, and the button goes to the next level.</summary>
    public static Template<NotEnoughStarPopup> NotEnoughStars() =>
        Kit.Kit.Popup(
            PopupID.NotEnoughStarPopup,
            820f,
            frame =>
            {
                frame.Ribbon("Not enough stars").Key("txt_not_enough_stars");
                var row = LevelPopupParts.Row(frame, "Icon", 240f);
                var star = Kit.Kit.Image(row.Owner, "Star", KitSprites.Star, new Vector2(220, 220));
                star.Owner.AddComponent(new LayoutElement { PreferredWidth = 220, PreferredHeight = 220 });
                // The alignment is set on the label that Key returns, so no local is needed; the
                // popup gets no reference to this text because it stays the same.
                frame.Paragraph("Win levels to earn more stars for your car!").Key("txt_earn_more_stars").Alignment =
                    Alignment.Center;
                var play = frame.Button("Play", Tone.Go).Key("btn_play");
                return new NotEnoughStarPopup { continueButton = play };
            }
        );

    /// <summary>This needs the internet.</summary>
    public static Template<NoInternetPopup> NoInternet() =>
        Kit.Kit.Popup(
            PopupID.NoInternetPopup,
            760f,
            frame =>
            {
                frame.Ribbon("No Internet", "orange").Key("txt_no_internet_title");
                var row = LevelPopupParts.Row(frame, "Icon", 220f);
                var globe = Kit.Kit.Image(row.Owner, "Globe", "icons/globe", new Vector2(200, 200));
                globe.Owner.AddComponent(new LayoutElement { PreferredWidth = 200, PreferredHeight = 200 });
                // Key sits between the text and the alignment because it returns the label itself,
                // whose Alignment is then assigned.
                frame
                    .Paragraph("Please check your internet connection and try again.")
                    .Key("txt_check_internet_retry")
                    .Alignment = Alignment.Center;
                var ok = frame.Button("OK", Tone.Go).Key("btn_ok");
                return new NoInternetPopup { okButton = ok };
            }
        );

    /// <summary>
    /// Makes one slot of the power-up box with two faces stacked on it, the step's number and a
    /// tick, and returns the ObjectChange that chooses between them. PowerUp passes i + 1, so a
    /// loop index of 0 gives an object named Step1 that shows "1".
    /// </summary>
    static ObjectChange BoxStep(SceneObject row, int step)
    {
        var slot = Kit.Kit.Image(row, "Step" + step, "ui/star_slot", new Vector2(BoxStepSize, BoxStepSize));
        slot.Owner.AddComponent(new LayoutElement { PreferredWidth = BoxStepSize, PreferredHeight = BoxStepSize });
        var empty = Kit.Kit.Title(
            slot.Owner,
            step.ToString(System.Globalization.CultureInfo.InvariantCulture),
            default,
            80f
        );
        // The label is created with a default size, so it depends on this stretch to cover the
        // slot and centre its number there.
        empty.Rect.Stretch();
        var reached = Kit.Kit.Image(slot.Owner, "Reached", "ui/tick", new Vector2(130, 130));
        // Position in objs is the state: 0 is the bare number, 1 is the tick. Swapping the two
        // would show a won step as still open.
        return slot.Owner.AddComponent(new ObjectChange { objs = [empty.Owner, reached.Owner] });
    }
}
