/*
 * Builds the canvas shown during a race and returns the labels and the button group that the rest
 * of the scene works with. Build makes the root first, because the bar, countdown, pause button,
 * driving buttons and result board all hang from it. Nothing here updates a text: the race scene
 * passes the labels to LapCounter, Game_Manager and Countdown, and the starting values stand until
 * those write to them.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Racing;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Racing;

/// <summary>
/// The driver's screen: place, race clock and lap along the top bar, the start lights' big numbers in the middle,
/// the pause button, the steering arrows bottom left and the pedals bottom right, and the result board.
/// </summary>
public sealed class RaceHud
{
    public const string PauseIcon = "icons/race/pause";
    public const string GasIcon = "icons/race/pedal_gas";
    public const string BrakeIcon = "icons/race/pedal_brake";
    public const string ArrowSprite = "ui/arrow";

    public required Label Place { get; init; }
    public required Label Lap { get; init; }
    public required Label Timer { get; init; }
    public required Label Countdown { get; init; }
    public required SceneObject DrivingButtons { get; init; }

    public static RaceHud Build()
    {
        var root = new SceneObject("RaceCanvas");
        KitParts.Screen(root);
        root.AddComponent(new DrivingPad());
        var bar = KitParts.Image(root, "TopBar", KitSprites.BarTop, new Vector2(0, 230), ImageType.Sliced);
        // Anchoring to both top corners ties the bar's width to the canvas, so the width delta is
        // 0 and only the height of 230 counts. The pivot on the top edge makes it hang down from
        // there.
        bar.Rect.AnchorMin = new Vector2(0, 1);
        bar.Rect.AnchorMax = new Vector2(1, 1);
        bar.Rect.Pivot = new Vector2(0.5f, 1);
        bar.Rect.SizeDelta = new Vector2(0, 230);
        var place = Block(bar.Owner, "Place", "PLACE", "4/4", 0.17f, 290, 110);
        var timer = Block(bar.Owner, "Timer", "TIME", "00:000", 0.5f, 340, 64);
        var lap = Block(bar.Owner, "Lap", "LAP", "Lap 1/3", 0.83f, 290, 68);
        // Starts empty, so no number shows until the Countdown component writes its first text.
        var countdown = KitParts.Title(root, "", new Vector2(700, 300), 220);
        countdown.Owner.Name = "CountdownText";
        Pause(root);
        var buttons = DrivingPadButtons(root);
        // The returned RaceResult can be dropped, since Build has already attached it to this
        // canvas as a component.
        RaceResultBoard.Build(root);
        return new RaceHud
        {
            Place = place,
            Lap = lap,
            Timer = timer,
            Countdown = countdown,
            DrivingButtons = buttons,
        };
    }

    /// <summary>A caption over a big number, in a pill of the top bar centred at <paramref name="x"/> of its width.</summary>
    private static Label Block(
        SceneObject bar,
        string name,
        string caption,
        string value,
        float x,
        float width,
        float size
    )
    {
        // The pill is centred 10 below the middle of the 230 high bar, so it covers 30 to 180 from
        // the bar's bottom edge. The caption's top, set 16 above the pill, then lands at 196,
        // still inside the bar.
        var pill = KitParts.Image(bar, name, KitSprites.CounterPill, new Vector2(width, 150), ImageType.Sliced);
        pill.Rect.AnchorMin = pill.Rect.AnchorMax = new Vector2(x, 0.5f);
        pill.Rect.AnchoredPosition = new Vector2(0, -10);
        // The text key comes from the object name and not from the caption: the block named Timer
        // shows TIME but uses txt_race_timer. Renaming a block therefore changes the key it looks
        // up.
        var title = KitParts
            .Title(pill.Owner, caption, new Vector2(width - 40, 50), 40)
            .Key("txt_race_" + name.ToLowerInvariant());
        title.Rect.Place(new Vector2(0.5f, 1f), new Vector2(width - 40, 50), new Vector2(0, 16));
        var number = KitParts.Title(pill.Owner, value, new Vector2(width - 24, 120), size);
        number.Owner.Name = name + "Text";
        number.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(width - 24, 120), new Vector2(0, -8));
        return number;
    }

    private static void Pause(SceneObject root)
    {
        var button = KitParts.Button(root, "", Tone.Blue, new Vector2(150, 150));
        button.Owner.Name = "PauseButton";
        // Hung from the top right corner, 330 down, which leaves 100 between the button and the
        // bottom of the 230 high bar.
        button.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 1), new Vector2(150, 150), new Vector2(-100, -330));
        var icon = KitParts.Image(button.Owner, "Icon", PauseIcon, new Vector2(92, 92));
        // The icon covers the middle of the button, so it must not take the press meant for the
        // button beneath.
        icon.HitTarget = false;
        button.Owner.AddComponent(new RacePauseButton { button = button });
    }

    /// <summary>Steering arrows at the bottom left, brake and the big gas pedal at the bottom right.</summary>
    private static readonly (
        string Name,
        RaceAction Action,
        Vector2 Anchor,
        Vector2 At,
        string Sprite,
        bool Flip
    )[] pads =
    [
        ("SteerLeft", RaceAction.Left, new(0, 0), new(40, 90), ArrowSprite, true),
        ("SteerRight", RaceAction.Right, new(0, 0), new(290, 90), ArrowSprite, false),
        ("Brake", RaceAction.Break, new(1, 0), new(-300, 90), BrakeIcon, false),
        ("Accelerate", RaceAction.Acceleration, new(1, 0), new(-40, 90), GasIcon, false),
    ];

    /// <summary>
    /// Gathers the four buttons under one stretched node, so that Game_Manager, which gets it as
    /// canvasMobileInputs, can treat them as one. The pause button hangs from the root instead and
    /// is not affected by what happens to this group.
    /// </summary>
    private static SceneObject DrivingPadButtons(SceneObject root)
    {
        var pad = KitParts.Node(root, "DrivingButtons").Stretch();
        foreach (var (name, action, anchor, at, sprite, flip) in pads)
            Drive(pad.Owner, name, action, anchor, at, sprite, flip);
        return pad.Owner;
    }

    private static void Drive(
        SceneObject pad,
        string name,
        RaceAction action,
        Vector2 anchor,
        Vector2 at,
        string sprite,
        bool flip
    )
    {
        // The gas pedal alone is larger and has its own tone. The same size goes to both the
        // button and its placement, so the two agree.
        var size = action == RaceAction.Acceleration ? new Vector2(230, 260) : new Vector2(220, 220);
        var button = KitParts.Button(pad, "", action == RaceAction.Acceleration ? Tone.Go : Tone.Blue, size);
        button.Owner.Name = name;
        button.Owner.GetComponent<UiRect>()!.Place(anchor, size, at);
        var icon = KitParts.Image(button.Owner, "Icon", sprite, new Vector2(150, 150));
        icon.HitTarget = false;
        icon.PreserveAspect = true;
        // Both steering buttons share one arrow sprite, and a negative X scale mirrors it for the
        // left one. Only the icon is scaled, which leaves the button's own rectangle as it was.
        if (flip)
            icon.Owner.LocalScale = new Vector3(-1f, 1f, 1f);
        button.Owner.AddComponent(new DrivingButton { button = button, action = action });
    }
}
