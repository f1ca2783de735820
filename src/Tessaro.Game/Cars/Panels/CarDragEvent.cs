using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Cars;

/// <summary>
/// The swipe panel: a slider laid over the car from the part to a marker one unit away, dragged away from the car to
/// take the part off, or toward it to put it on.
/// </summary>
public sealed class CarDragEvent : Component
{
    private const float FadeInSeconds = 0.1f;
    private const float SwipeLength = 1f;

    public CanvasGroup? uiPanel;
    public CarDragHandler? swipeOutHandler;
    public CarDragHandler? swipeInHandler;
    public UiRect? target;
    public SceneObject? fromTrans;
    public SceneObject? toTrans;
    public CarDragHandler? currentDragEvent;

    public void SwipeOut(SceneObject start, Action? onBegin, Action<float> progress, Action? onComplete)
    {
        currentDragEvent = swipeOutHandler;
        SetupCurrentDragEvent(onBegin, progress, onComplete);
        Place(start);
    }

    public void SwipeIn(SceneObject end, Action? onBegin, Action<float> progress, Action? onComplete)
    {
        currentDragEvent = swipeInHandler;
        SetupCurrentDragEvent(onBegin, progress, onComplete);
        Place(end);
    }

    private void Place(SceneObject at)
    {
        if (fromTrans is not null)
            fromTrans.Position = at.Position;
        if (toTrans is not null)
            toTrans.Position = at.Position + at.TransformDirection(Vector3.UnitZ) * SwipeLength;
    }

    public void SetupCurrentDragEvent(Action? onBegin, Action<float> progress, Action? onComplete)
    {
        Owner.SetActive(true);
        if (uiPanel is not null)
        {
            uiPanel.Alpha = 0f;
            var group = uiPanel;
            Tween.To(Owner, () => group.Alpha, a => group.Alpha = a, 1f, FadeInSeconds);
            uiPanel.Owner.SetActive(true);
        }
        currentDragEvent?.StartProgress(
            onBegin,
            progress,
            () =>
            {
                onComplete?.Invoke();
                EndEvent();
            }
        );
    }

    public void EndEvent()
    {
        currentDragEvent?.Hide();
        currentDragEvent = null;
        swipeOutHandler?.Hide();
        swipeInHandler?.Hide();
        uiPanel?.Owner.SetActive(false);
        Owner.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (currentDragEvent?.slider is not { } slider || fromTrans is null || toTrans is null)
            return;
        if (CarEventManager.Instance is not { decorCamera: { } camera })
            return;
        // The interface does not turn rectangles, so the slider stays level over the part; its track runs from the
        // part outwards for a take-off and from outside onto the part for a put-on.
        if (slider.Owner.GetComponent<UiRect>() is { } rect)
            ScreenAnchor.Place(rect, fromTrans.Position, camera);
        if (target is not null)
            ScreenAnchor.Place(target, toTrans.Position, camera);
    }
}
