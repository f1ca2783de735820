using Tessaro.Cars;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Tutorials;
using Tessaro.Ui;

namespace Tessaro.Bots;

/// <summary>The decoration bot's running step: swipes parts off and on, tries the options, skips the touch events.</summary>
public sealed class BotPlayDecoration(CarDragHandler? dragInHandler, CarDragHandler? dragOutHandler) : IState
{
    private const float SwipeSeconds = 1f;
    private const float BetweenOptions = 0.5f;
    private const float BeforeConfirm = 0.2f;

    private readonly CarDragHandler? dragInHandler = dragInHandler;
    private readonly CarDragHandler? dragOutHandler = dragOutHandler;

    public void Tick() { }

    public void OnEnter() => RoutineHandler.Instance.RunRoutine(Playing(), isSceneRoutine: true);

    public void OnExit() => RoutineHandler.Instance.Stop(Playing());

    private IEnumerator<object?> Playing()
    {
        if (TutorialManager.Instance is { IsShowing: true } tutorials)
            tutorials.SkipTutorial();
        // A step's opening camera move or lift runs before the step itself is current.
        yield return Wait.Until(static () => !IsDecorating() || CarDecorManager.Instance?.currentAction is not null);
        // A step that teaches starts its lesson once its camera has arrived, so lessons are skipped while it plays.
        RoutineHandler.Instance.RunRoutine(SkippingLessons(), isSceneRoutine: true);
        switch (CarDecorManager.Instance?.currentAction)
        {
            case CarRemoveAction:
                yield return SwipingOut();
                break;
            case CarInstallAction:
                yield return SwipingIn();
                break;
            case CarChooseAction choice:
                yield return Choosing(choice);
                break;
            case CarWashAction { useEvent: true }:
                yield return SkippingPaintEvent();
                break;
            default:
                yield return ConfirmingChooser();
                break;
        }
    }

    private IEnumerator<object?> SwipingOut()
    {
        var isDragging = false;
        while (IsDecorating())
        {
            if (IsEventShowing() && !isDragging && dragOutHandler is { slider: { } slider })
            {
                isDragging = true;
                Tween.To(slider, static () => 0f, v => Drag(slider, v, ref isDragging), 1f, SwipeSeconds).From(0f);
            }
            yield return Wait.Frame;
        }
    }

    private static void Drag(Engine.Ui.Slider slider, float value, ref bool isDragging)
    {
        slider.Value = value;
        isDragging = false;
    }

    // Unlike the swipe out, nothing holds back a new swipe: one starts on every frame while the panel shows.
    private IEnumerator<object?> SwipingIn()
    {
        while (IsDecorating())
        {
            if (IsEventShowing() && dragInHandler is { slider: { } slider })
                Tween
                    .To(slider, static () => 0f, v => slider.Value = v, 1f, SwipeSeconds)
                    .From(0f)
                    .SetEase(Ease.Linear);
            yield return Wait.Frame;
        }
    }

    private static IEnumerator<object?> Choosing(CarChooseAction choice)
    {
        yield return Wait.Until(static () =>
            DecorationPopup.IsShowing() && DecorationPopup.Instance is { DoneShow: true }
        );
        var popup = DecorationPopup.Instance!;
        var paint = choice is CarPaintAction;
        var list = paint ? popup.colorItemManager : popup.decorationItemManager;
        yield return Wait.Until(() => list.IsLoaded);
        var cells = list.Items.Where(c => c.IsAlive() && (!paint || !IsMultiColour(c))).ToList();
        foreach (var cell in cells)
        {
            cell!.OnItemSelected();
            yield return Wait.ForSeconds(BetweenOptions);
        }
        if (cells.Count > 0)
            BotDraws.Pick(cells)!.OnItemSelected();
        yield return Wait.ForSeconds(BeforeConfirm);
        popup.OnConfirmClick();
        if (paint && choice.useEvent)
            SkipPaintEvent();
    }

    private static bool IsMultiColour(Ui.QvItemBase? cell) =>
        cell is ColorDecorItem { multiColor: { } marker } && marker.ActiveSelf;

    // The washing panel opens after the camera has moved in; it is skipped as soon as it shows.
    private static IEnumerator<object?> SkippingPaintEvent()
    {
        while (IsDecorating())
        {
            if (IsEventShowing())
                SkipPaintEvent();
            yield return Wait.Frame;
        }
    }

    // A step of another kind that opens the option chooser (a slider, a tweak) is taken as it stands.
    private static IEnumerator<object?> ConfirmingChooser()
    {
        while (IsDecorating())
        {
            if (DecorationPopup.IsShowing() && DecorationPopup.Instance is { DoneShow: true, isShowed: true } popup)
            {
                yield return Wait.ForSeconds(BeforeConfirm);
                popup.OnConfirmClick();
            }
            yield return Wait.Frame;
        }
    }

    private static void SkipPaintEvent() => CarEventManager.Instance?.paintEvent?.OnSkipClick();

    private static IEnumerator<object?> SkippingLessons()
    {
        while (IsDecorating())
        {
            if (TutorialManager.Instance is { IsShowing: true } lesson)
                lesson.SkipTutorial();
            yield return Wait.Frame;
        }
    }

    private static bool IsDecorating() => CarDecorManager.Instance is { IsDecorating: true };

    private static bool IsEventShowing() => CarEventManager.Instance is { IsShowing: true };
}
