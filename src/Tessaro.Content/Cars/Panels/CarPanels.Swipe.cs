/*
 * Builds two of the car canvas's touch parts, the swipe panel and the layer of buttons over
 * interactive parts, which Build places in its CarEventManager. SwipePanel makes one slider track
 * for taking a part out and one for putting it in, and only the second passes through
 * FitLessonTarget to become a tutorial target. The panel and both tracks start inactive, so a
 * track shows only once its panel and the track itself are switched on. InteractLayer stays active
 * and draws on one shared button template.
 */
using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Kit;
using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Tutorials;
using Tessaro.Ui;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Cars;

public static partial class CarPanels
{
    /// <summary>
    /// Also the scene object names of the two tracks, so changing a value changes what a lookup by
    /// name must ask for.
    /// </summary>
    public const string SwipeOutName = "SwipeOut";
    public const string SwipeInName = "SwipeIn";
    private const float TrackHeight = 90f;

    /// <summary>
    /// The touch pieces hang under the screen, while the two empty markers, SwipeFrom and SwipeTo,
    /// hang under the world, since they stand for places in the scene.
    /// </summary>
    private static CarDragEvent SwipePanel(SceneObject world, SceneObject screen)
    {
        var panel = KitParts.Node(screen, "SwipePanel").Stretch();
        var group = panel.Owner.AddComponent(new CanvasGroup());
        var target = KitParts.Image(panel.Owner, "Target", "ui/star_slot", new Vector2(140, 140));
        target.HitTarget = false;
        var swipe = panel.Owner.AddComponent(
            new CarDragEvent
            {
                uiPanel = group,
                swipeOutHandler = SwipeSlider(panel.Owner, SwipeOutName),
                swipeInHandler = FitLessonTarget(SwipeSlider(panel.Owner, SwipeInName)),
                target = target.Rect,
                fromTrans = new SceneObject("SwipeFrom", world),
                toTrans = new SceneObject("SwipeTo", world),
            }
        );
        panel.Owner.SetActive(false);
        return swipe;
    }

    // The fit lesson ends on the first press on the track, which goes on to swipe the part in.
    private static CarDragHandler FitLessonTarget(CarDragHandler slider)
    {
        // The item goes on the track's own object, beside its Slider and CarDragHandler, so the
        // lesson points at the very object that takes the press.
        slider.Owner.AddComponent(
            new TutItem
            {
                tutUI = TutUI.DragUI,
                clickable = false,
                needReparent = true,
            }
        );
        return slider;
    }

    private static CarDragHandler SwipeSlider(SceneObject parent, string name)
    {
        // The length comes from CarDragEvent, which keeps the drawn track in step with it. Fill,
        // knob and arrow give up their hit targets, leaving the track to take the press.
        var track = KitParts.Image(
            parent,
            name,
            KitSprites.SliderTrack,
            new Vector2(CarDragEvent.TrackLength, TrackHeight),
            ImageType.Sliced
        );
        var fill = KitParts.Image(track.Owner, "Fill", KitSprites.ProgressFill, default, ImageType.Sliced);
        fill.HitTarget = false;
        // At 130 on a track 90 high, a centred knob stands out by 20 above and below.
        var knob = KitParts.Image(track.Owner, "Knob", KitSprites.SliderKnob, new Vector2(130, 130));
        knob.HitTarget = false;
        var arrow = KitParts.Image(track.Owner, "Arrow", "ui/arrow", new Vector2(90, 90));
        // Anchored to the middle of the track's right edge and shifted 70 further right.
        arrow.Rect.Place(new Vector2(1f, 0.5f), new Vector2(90, 90), new Vector2(70, 0));
        arrow.HitTarget = false;
        var slider = track.Owner.AddComponent(new Slider { Fill = fill.Rect, Handle = knob.Rect });
        var state = track.Owner.AddComponent(
            new ImageColorChange { image = fill, colors = [Color.FromHex("#ffb428"), Color.FromHex("#6fd62a")] }
        );
        var handler = track.Owner.AddComponent(
            new CarDragHandler
            {
                slider = slider,
                arrow = arrow.Owner,
                targetImg = state,
            }
        );
        track.Owner.SetActive(false);
        return handler;
    }

    // One dormant button for every build of the layer. The buttons' pool is found by it: a button made afresh with
    // each car scene and home left a pool and itself behind at every visit.
    private static readonly WorldLocal<CarInteractButton> interactButton = new(InteractButton);

    private static CarInteractEvent InteractLayer(SceneObject screen, CarFreeLookHandler freeLook)
    {
        var layer = KitParts.Node(screen, "InteractButtons").Stretch();
        return layer.Owner.AddComponent(
            new CarInteractEvent { buttonPrefab = interactButton.Value, camFreeLook = freeLook }
        );
    }

    /// <summary>
    /// Runs as the factory of interactButton, so callers go through its Value; a direct call would
    /// make another template.
    /// </summary>
    private static CarInteractButton InteractButton()
    {
        var template = SceneObject.Dormant("InteractButton");
        template.AddComponent(new UiRect { SizeDelta = new Vector2(120, 120) });
        var image = template.AddComponent(new Image { Sprite = "cars/tap_part" });
        var button = template.AddComponent(new Button());
        return template.AddComponent(new CarInteractButton { button = button, image = image });
    }
}
