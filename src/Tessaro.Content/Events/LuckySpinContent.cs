/*
 * Builds the templates of the wheel popup and of the invitation to it. Wheel adds the popup
 * component first and passes it to Prize, WheelArea and Bar, which fill the frame downwards and
 * store what they make in the popup's fields and lists. The order inside those lists matters:
 * digits run from units up, slots by their angle, marks along the bar. Start works the other way
 * round, making its rows first and then the component that refers to them. Turning the wheel and
 * writing the numbers are left to the popup classes.
 */
using System.Globalization;
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>The lucky wheel and its invitation: the prize's four digits, the wheel under its pointer, the streak bar.</summary>
public static class LuckySpinContent
{
    const float Height = 1660f;
    public const string Accent = "purple";
    const float WheelSize = 620f;
    const float SlotRadius = 205f;
    const float SlotSize = 126f;
    const float BarWidth = 700f;
    /// <summary>
    /// Places of the streak marks as fractions of the bar's width. The bar gets one mark for each
    /// entry, while the invitation takes its streaks from LuckySpinStatus.LevelCounts, so a change
    /// in the number of streaks concerns both.
    /// </summary>
    static readonly float[] markAt = [0.1f, 0.32f, 0.62f, 1f];

    public static Template<LuckySpinPopup> Wheel() =>
        Kit.Kit.Popup(
            PopupID.LuckySpinPopup,
            Height,
            frame =>
            {
                frame.Ribbon("Lucky Spin", Accent);
                // The component comes first here because the helpers below write into it.
                var popup = frame.Owner.AddComponent(new LuckySpinPopup { closeBtn = frame.Close });
                var timerRow = Kit.Kit.Node(frame.Body.Owner, "Time", new Vector2(800, 76));
                frame.Add(timerRow, 76f);
                var timer = EventKit.TimerPill(timerRow.Owner, new Vector2(300, 76));
                popup.remainTimeTxt = timer;
                Prize(frame, popup);
                WheelArea(frame, popup);
                Bar(frame, popup);
                var spin = frame.Button("SPIN", Tone.Go);
                popup.btnClaim = spin;
                popup.btnClaimImgs = [spin.Owner.GetComponent<Image>()!];
                var glow = Kit.Kit.Image(spin.Owner, "Glow", "ui/glow_rays", new Vector2(560, 300));
                glow.HitTarget = false;
                // As the button's first child the glow lies behind the button's caption instead of
                // over it.
                glow.Owner.SetAsFirstSibling();
                popup.btnCanClaimFx = glow.Owner;
                return popup;
            }
        );

    /// <summary>
    /// Builds the row with the coin and the four digits, and the single digit that flies. The
    /// flying digit belongs to the frame and not to the row, so it is no part of the body's layout,
    /// and it starts hidden.
    /// </summary>
    static void Prize(PopupFrame frame, LuckySpinPopup popup)
    {
        var inset = Kit.Kit.Inset(frame.Body.Owner, new Vector2(800, 170));
        frame.Add(inset, 170f);
        var coin = Kit.Kit.Image(inset.Owner, "Coin", "icons/coins_2", new Vector2(120, 120));
        coin.Rect.Place(new Vector2(0, 0.5f), coin.Rect.SizeDelta, new Vector2(40, 0));
        coin.HitTarget = false;
        var digits = new List<LuckySpinResultNumber>();
        // Place 3 goes to column 0 on the left and place 0 to column 3 on the right. Each insert
        // at the front pushes the earlier digits back, so the list ends as columns 3, 2, 1, 0 and
        // index 0 is the units.
        for (var place = 3; place >= 0; place--)
            digits.Insert(0, Digit(inset.Owner, 3 - place));
        popup.resultNumbers = digits;
        var flying = Kit.Kit.Title(frame.Owner, "", new Vector2(120, 120), 96f);
        flying.Owner.SetActive(false);
        popup.flyingDigit = flying;
    }

    // Digits stand left to right, thousands first; the list keeps them units first.
    static LuckySpinResultNumber Digit(SceneObject inset, int column)
    {
        var box = Kit.Kit.Image(inset, "Digit" + column, "ui/wheel_slot", new Vector2(130, 130));
        // The columns start at 210, 355, 500 and 645, boxes of 130 with gaps of 15. The coin ends
        // at 160 and the last box at 775, inside the inset's 800.
        box.Rect.Place(new Vector2(0, 0.5f), box.Rect.SizeDelta, new Vector2(210 + column * 145, 0));
        box.HitTarget = false;
        var lockIcon = Kit.Kit.Image(box.Owner, "Lock", "ui/lock", new Vector2(70, 70));
        lockIcon.HitTarget = false;
        // The number sits under a node of its own, so the component can switch it as a whole,
        // apart from the lock.
        var show = Kit.Kit.Node(box.Owner, "Show").Stretch();
        var number = Kit.Kit.Title(show.Owner, "", default, 84f);
        number.Rect.Stretch(new Padding(0, 0, 4, 10));
        return box.Owner.AddComponent(
            new LuckySpinResultNumber
            {
                objLock = lockIcon.Owner,
                objShow = show.Owner,
                txtNumber = number,
            }
        );
    }

    /// <summary>
    /// Builds the wheel, its slots and the pointer. Slot plates are children of the wheel and turn
    /// with it, whereas the pointer and the layer of digits belong to the area and stay still.
    /// </summary>
    static void WheelArea(PopupFrame frame, LuckySpinPopup popup)
    {
        var area = Kit.Kit.Node(frame.Body.Owner, "WheelArea", new Vector2(800, WheelSize + 40));
        frame.Add(area, WheelSize + 40);
        var wheel = Kit.Kit.Image(area.Owner, "Wheel", "ui/lucky_wheel", new Vector2(WheelSize, WheelSize));
        // The area is 660 tall and the wheel's centre lies 10 below its middle, so the wheel runs
        // from 30 to 650, measured from the top.
        wheel.Rect.Place(new Vector2(0.5f, 0.5f), wheel.Rect.SizeDelta, new Vector2(0, -10));
        wheel.HitTarget = false;
        popup.spinWheel = wheel.Owner;
        // Digits are kept off the wheel so that they don't inherit its rotation. The layer is made
        // after the wheel and so lies over the plates.
        var digits = Kit.Kit.Node(area.Owner, "Digits").Stretch();
        for (var i = 0; i < LuckySpinStatus.SlotCount; i++)
            popup.spinSlots.Add(Slot(wheel.Owner, digits.Owner, i));
        var pointer = Kit.Kit.Image(area.Owner, "Pointer", "ui/wheel_pointer", new Vector2(110, 138));
        // The pointer begins 20 above the area and is 138 tall, so it reaches down to 118, well
        // past the wheel's rim at 30.
        pointer.Rect.Place(new Vector2(0.5f, 1f), pointer.Rect.SizeDelta, new Vector2(0, 20));
        pointer.HitTarget = false;
    }

    // Slot i stands i sixths of a turn clockwise from the top: the wheel turns counter-clockwise as its angle grows,
    // so at an angle of i sixths slot i is under the pointer, the slot the popup counts as current and lands on.
    static SpinSlot Slot(SceneObject wheel, SceneObject digits, int index)
    {
        var clockwise = index * LuckySpinPopup.SlotAngle * MathF.PI / 180f;
        // Sine for x and cosine for y start the circle at the top and run it clockwise. Slot 0
        // stands at (0, 205); slot 1, at 60 degrees, stands at about (178, 103), to the right and
        // above the centre.
        var at = new Vector2(MathF.Sin(clockwise), MathF.Cos(clockwise)) * SlotRadius;
        var plate = Kit.Kit.Image(wheel, "Slot" + index, "ui/wheel_slot", new Vector2(SlotSize, SlotSize));
        plate.Rect.Place(new Vector2(0.5f, 0.5f), plate.Rect.SizeDelta, at);
        // The plate is turned back by its own angle, so it stands upright when the wheel has
        // turned far enough to bring it to the top. Slot 1 has -60, and the wheel's 60 cancels it.
        plate.Owner.LocalAngle = index * -LuckySpinPopup.SlotAngle;
        plate.HitTarget = false;
        // The digit gets no position here, so all digits start at the middle of their layer.
        var digit = Kit.Kit.Title(digits, "", new Vector2(SlotSize, SlotSize), 76f);
        return plate.Owner.AddComponent(
            new SpinSlot
            {
                txtNumber = digit,
                image = plate,
                currentColor = Palette.Rim,
            }
        );
    }

    // Tall enough for the caption, the wheels on the bar and their numbers under them.
    const float StreakHeight = 200f;

    static void Bar(PopupFrame frame, LuckySpinPopup popup)
    {
        var row = Kit.Kit.Node(frame.Body.Owner, "Streak", new Vector2(800, StreakHeight));
        frame.Add(row, StreakHeight);
        var caption = KitText.Body(
            Kit.Kit.Node(row.Owner, "Caption").Owner.AddComponent(new Label { Text = "First-try wins in a row" }),
            38f
        );
        caption.Alignment = Alignment.Center;
        // The caption takes the top 28 percent of the row, 56 of its 200 units.
        caption.Rect.Span(new Vector2(0, 0.72f), Vector2.One);
        var bar = Kit.Kit.ProgressControl(row.Owner, new Vector2(BarWidth, 56));
        // The last mark is centred on the bar's right end and sticks out by 46. Moved 30 to the
        // left, the bar runs from 20 to 720 and that mark ends at 766 of the row's 800.
        bar.Owner.GetComponent<UiRect>()!
            .Place(new Vector2(0.5f, 0.46f), new Vector2(BarWidth, 56), new Vector2(-30, 0));
        // This bar shows no text of its own: the label is hidden first, while the field still
        // leads to it, and then the control's reference is dropped.
        bar.valueTxt!.Owner.SetActive(false);
        bar.valueTxt = null;
        popup.progress = bar;
        for (var i = 0; i < markAt.Length; i++)
            popup.progressItems.Add(Mark(bar.Owner, i));
    }

    static LuckySpinProgressItem Mark(SceneObject bar, int index)
    {
        var mark = Kit.Kit.Image(bar, "Mark" + index, "icons/spin_wheel", new Vector2(92, 92));
        // Both anchors on one point centre the mark at a fraction of the bar, so 0.32 of 700 puts
        // it at 224. The same fraction goes to the item as its progress value, which keeps the
        // fill and the mark in step.
        mark.Rect.AnchorMin = new Vector2(markAt[index], 0.5f);
        mark.Rect.AnchorMax = mark.Rect.AnchorMin;
        mark.Rect.AnchoredPosition = Vector2.Zero;
        mark.HitTarget = false;
        mark.Color = new Engine.Graphics.Color(0.55f, 0.58f, 0.66f, 1f);
        // The lit wheel is a copy of the same size over the dimmed one, so showing or hiding it
        // switches the look of the mark.
        var lit = Kit.Kit.Image(mark.Owner, "Lit", "icons/spin_wheel", new Vector2(92, 92));
        lit.HitTarget = false;
        var count = Kit.Kit.Title(mark.Owner, "", default, 40f);
        // The streak's number stands under its wheel, clear of it.
        count.Rect.Place(new Vector2(0.5f, 0f), new Vector2(90, 50), new Vector2(0, -50));
        var tick = Kit.Kit.Image(mark.Owner, "Claimed", "ui/tick", new Vector2(56, 56));
        tick.Rect.Place(new Vector2(1f, 1f), tick.Rect.SizeDelta, new Vector2(4, 4));
        tick.HitTarget = false;
        return mark.Owner.AddComponent(
            new LuckySpinProgressItem
            {
                txtLevel = count,
                progressValueByLevel = markAt[index],
                unlockedObj = lit.Owner,
                claimedObj = tick.Owner,
            }
        );
    }

    public static Template<LuckySpinStartPopup> Start() =>
        Kit.Kit.Popup(
            PopupID.LuckySpinStartPopup,
            1300f,
            frame =>
            {
                frame.Ribbon("Lucky Spin", Accent);
                var (_, timer) = EventKit.Header(frame, "lucky_spin");
                var text = frame.Paragraph();
                text.Alignment = Alignment.Center;
                Thresholds(frame);
                var play = frame.Button("Play", Tone.Go);
                return frame.Owner.AddComponent(
                    new LuckySpinStartPopup
                    {
                        remainTimeTxt = timer,
                        txtDescription = text,
                        btnPlay = play,
                        txtBtn = EventKit.Caption(play),
                    }
                );
            }
        );

    /// <summary>
    /// The four streaks that each earn a spin: a wheel for each on its slot, the streak on a pill across the slot's
    /// foot, under the caption that says what is counted.
    /// </summary>
    static void Thresholds(PopupFrame frame)
    {
        var band = Kit.Kit.Node(frame.Body.Owner, "Thresholds", new Vector2(820, ThresholdsHeight));
        frame.Add(band, ThresholdsHeight);
        var caption = KitText.Body(
            Kit.Kit.Node(band.Owner, "Caption").Owner.AddComponent(new Label { Text = "First-try wins in a row" }),
            40f
        );
        caption.Alignment = Alignment.Center;
        caption.Rect.Place(new Vector2(0.5f, 1), new Vector2(820, 60));
        var row = Kit.Kit.Node(band.Owner, "Wheels");
        // The row is raised by half a pill, 32, because each pill hangs that far below its slot.
        // It then fills 32 to 196 of the band's 290, below the caption that starts at 230.
        row.Place(new Vector2(0.5f, 0), new Vector2(820, StreakSize), new Vector2(0, PillHeight / 2));
        // Four slots of 164 with three gaps of 44 take 788 of the 820 available; a fifth would
        // need 996.
        row.Owner.AddComponent(new HorizontalLayout { Spacing = 44, ChildAlignment = Alignment.Center });
        foreach (var count in LuckySpinStatus.LevelCounts)
            Threshold(row.Owner, count);
    }

    const float ThresholdsHeight = 290f;
    const float StreakSize = 164f;
    const float PillHeight = 64f;

    static void Threshold(SceneObject row, int count)
    {
        var cell = Kit.Kit.Image(row, "Streak" + count, "ui/wheel_slot", new Vector2(StreakSize, StreakSize));
        cell.HitTarget = false;
        var wheel = Kit.Kit.Image(cell.Owner, "Wheel", "icons/spin_wheel", new Vector2(110, 110));
        wheel.Rect.AnchoredPosition = new Vector2(0, 10);
        wheel.PreserveAspect = true;
        wheel.HitTarget = false;
        var pill = Kit.Kit.Image(
            cell.Owner,
            "Pill",
            KitSprites.CounterPill,
            new Vector2(120, PillHeight),
            ImageType.Sliced
        );
        // The offset of minus half its height centres the pill on the slot's lower edge, 32 above
        // it and 32 below.
        pill.Rect.Place(new Vector2(0.5f, 0), pill.Rect.SizeDelta, new Vector2(0, -PillHeight / 2));
        pill.HitTarget = false;
        var number = Kit.Kit.Title(pill.Owner, count.ToString(CultureInfo.InvariantCulture), default, 44f);
        number.Rect.Stretch(new Padding(10, 10, 4, 6));
    }
}
