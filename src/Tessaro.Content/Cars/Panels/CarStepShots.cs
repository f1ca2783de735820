using System.Numerics;
using Tessaro.Board;
using Tessaro.Cars;
using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Input;
using Tessaro.Player;

namespace Tessaro.Content.Cars;

/// <summary>
/// Named moments of the restoration steps for screenshots: a step just begun, worked half-way by strokes, or done,
/// for the wash, the grinder, the weld, the spray can and the choice popups.
/// </summary>
public static class CarStepShots
{
    private const int SpawnFrames = 400;
    private const int StartFrames = 300;

    /// <summary>A moment of a step; <paramref name="Option"/> is the option picked, or the decal worn once done.</summary>
    private sealed record Shot(CarActionID Step, Moment When, int Frames = StartFrames, int Option = 1);

    // The hatchback's decal options after "no decal": stripes, then flames.
    private const int FlamesOption = 2;

    private enum Moment
    {
        Begun,
        Worked,
        Done,
        Picked,
        Swiped,
    }

    private static readonly Dictionary<string, Shot> shots = new()
    {
        ["step-wash-before"] = new(CarActionID.WashTheDirt, Moment.Begun),
        ["step-wash-during"] = new(CarActionID.WashTheDirt, Moment.Worked),
        ["step-wash-after"] = new(CarActionID.WashTheDirt, Moment.Done),
        ["step-grind-during"] = new(CarActionID.RemoveRusty, Moment.Worked),
        ["step-grind-after"] = new(CarActionID.RemoveRusty, Moment.Done),
        ["step-weld-during"] = new(CarActionID.Backbody_In, Moment.Worked),
        ["step-replace-after"] = new(CarActionID.ReplaceNew, Moment.Done),
        ["step-spoiler-popup"] = new(CarActionID.Spoiler_Choose, Moment.Picked),
        ["step-paint-popup"] = new(CarActionID.ChangeCarColor, Moment.Picked),
        ["step-paint-during"] = new(CarActionID.ChangeCarColor, Moment.Worked),
        ["step-paint-after"] = new(CarActionID.ChangeCarColor, Moment.Done),
        ["step-finish-popup"] = new(CarActionID.ChangeMaterial, Moment.Picked),
        ["step-decal-popup"] = new(CarActionID.CarDecal, Moment.Picked),
        ["step-decal-after"] = new(CarActionID.CarDecal, Moment.Done),
        ["step-flames-popup"] = new(CarActionID.CarDecal, Moment.Picked, Option: FlamesOption),
        ["step-flames-after"] = new(CarActionID.CarDecal, Moment.Done, Option: FlamesOption),
        ["step-hubcap-popup"] = new(CarActionID.Hubcap_Paint, Moment.Picked),
        ["step-stance-popup"] = new(CarActionID.Tire_Choose, Moment.Picked),
        ["step-glass-break"] = new(CarActionID.Glass_Break, Moment.Begun, 30),
        ["step-glass-in"] = new(CarActionID.Glass_In, Moment.Begun, 70),
        ["step-swipe"] = new(CarActionID.Hood_Out, Moment.Swiped, 40),
        ["step-lift-up"] = new(CarActionID.Hubcap_Out, Moment.Begun, 228),
    };

    public static IEnumerable<string> Names => shots.Keys;

    public static bool Has(string name) => shots.ContainsKey(name);

    /// <summary>Opens the car screen at the named moment; <paramref name="step"/> advances the game by frames.</summary>
    public static void Stage(World world, string name, Action<int> step)
    {
        var shot = shots[name];
        using (world.Enter())
            Prepare(world, shot);
        step(SpawnFrames);
        if (shot.When == Moment.Done)
            return;
        if (shot.When == Moment.Swiped)
        {
            OpenSwipe(world, step, shot.Frames);
            return;
        }
        using (world.Enter())
            CarDecorManager.Instance?.StartAction(shot.Step, CarDecorManager.DecorType.Normal);
        step(shot.Frames);
        if (shot.When == Moment.Picked)
            Pick(world, shot.Step, step, shot.Option);
        if (shot.When != Moment.Worked)
            return;
        if (shot.Step == CarActionID.ChangeCarColor)
        {
            Pick(world, shot.Step, step, shot.Option);
            using (world.Enter())
                DecorationPopup.Instance?.OnConfirmClick();
            step(StartFrames);
        }
        Work(world, step);
    }

    // The hood half-way along the take-off track, as a swipe shows it.
    private static void OpenSwipe(World world, Action<int> step, int frames)
    {
        using (world.Enter())
        {
            if (CarDecorManager.Instance?.currentCar?.GetPart("Hood_Part") is not { } hood)
                return;
            CarEventManager.Instance?.SwipeOut(hood.normal ?? hood.Owner, null, hood.TranslateOutSample, null);
        }
        step(frames);
        using (world.Enter())
            if (CarEventManager.Instance?.dragEvent?.swipeOutHandler?.slider is { } slider)
                slider.Value = 0.45f;
        step(2);
    }

    private static void Prepare(World world, Shot shot)
    {
        CarDataManager.Instance.CurrentCar = ItemID.Car_1;
        var car = CarDataManager.Instance.Item(ItemID.Car_1);
        car.Finished = false;
        var order = CarTables.Steps().actionConfigs.Select(static c => c.iD).ToList();
        var until = order.IndexOf(shot.Step) + (shot.When == Moment.Done ? 1 : 0);
        // Every earlier step done, as a player reaches this one: a car half in an earlier state is one nobody meets.
        foreach (var record in car.actionDatas)
            record.finished = false;
        foreach (var done in order.Take(until))
            car.Item(done).finished = true;
        if (shot.When == Moment.Done && shot.Step is CarActionID.ChangeCarColor)
            car.Item(shot.Step).customData = "1E6FE0";
        if (shot.When == Moment.Done && shot.Step is CarActionID.CarDecal)
            car.Item(shot.Step).customData = shot.Option.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Past the spray step the car wears its own cherry red rather than a random pick.
        if (until > order.IndexOf(CarActionID.ChangeCarColor) && shot.Step is not CarActionID.ChangeCarColor)
            car.Item(CarActionID.ChangeCarColor).customData = "D8232A";
        PlayerStatus.Instance.Star = 40;
        // Popups outlive a scene; each picture starts with none open.
        Tessaro.Ui.PopupManager.Instance?.CloseAllPopup(false);
        world.Scenes.Load(CarScene.Name);
    }

    /// <summary>The popup's cell of <paramref name="option"/> tapped, the slider pulled, or a bright colour from the free picker.</summary>
    private static void Pick(World world, CarActionID id, Action<int> step, int option)
    {
        using (world.Enter())
        {
            if (DecorationPopup.Instance is not { } popup)
                return;
            if (id == CarActionID.Tire_Choose)
            {
                if (popup.slider is { } slider)
                    slider.Value = 0.7f;
            }
            else if (
                id == CarActionID.ChangeCarColor
                && CarDecorManager.Instance?.currentAction is CarPaintAction paint
            )
            {
                popup.colorItemManager.OnItemSellected(popup.colorItemManager.items[^1]!);
                paint.ChangeColor(Color.FromHex("#1e6fe0"), false);
                popup.colorItemManager.ShowConfirm();
            }
            else
            {
                var list = id == CarActionID.Hubcap_Paint ? popup.colorItemManager : popup.decorationItemManager;
                if (list.items.Count > option && list.items[option] is { } cell)
                    list.OnItemSellected(cell);
            }
        }
        step(40);
    }

    private static void Work(World world, Action<int> step)
    {
        Vector2 screen;
        using (world.Enter())
            screen = Screen.Size;
        var strokes = new CarToolStrokes(
            e =>
            {
                using (world.Enter())
                    world.GetSystem<InputState>()?.Queue(e);
            },
            () => step(1)
        );
        strokes.Scrub(screen, 0.4f, 0.62f, 3);
        strokes.Scrub(screen, 0.5f, 0.66f, 2, lift: false);
    }
}
