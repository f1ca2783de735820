using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Foundation;

namespace Tessaro.Cars;

/// <summary>
/// The swipe panel: a slider laid over the car at the part and turned toward a marker one unit away, dragged away
/// from the car to take the part off, or toward it to put it on.
/// </summary>
public sealed class CarDragEvent : Component
{
    private const float FadeInSeconds = 0.1f;
    private const float SwipeLength = 1f;
    private const float LeastTurnLength = 8f;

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
        if (CarEventManager.Instance is not { decorCamera: { } camera, canvas: { } canvas })
            return;
        if (slider.Owner.GetComponent<UiRect>() is not { } rect)
            return;
        SceneObjectUtil.SetCanvasPos(fromTrans, Vector3.Zero, camera, canvas, rect, out _);
        if (target is null)
            return;
        SceneObjectUtil.SetCanvasPos(toTrans, Vector3.Zero, camera, canvas, target, out _);
        Turn(rect, target, outward: ReferenceEquals(currentDragEvent, swipeOutHandler));
    }

    // The track runs from the part outwards for a take-off and from outside onto the part for a put-on, so the player
    // drags away from the car or toward it. A direction too short to read (the part faces the camera) keeps the last.
    private static void Turn(UiRect slider, UiRect target, bool outward)
    {
        var along = target.AnchoredPosition - slider.AnchoredPosition;
        if (along.LengthSquared() < LeastTurnLength * LeastTurnLength)
            return;
        if (!outward)
            along = -along;
        slider.Owner.LocalAngle = float.RadiansToDegrees(MathF.Atan2(along.Y, along.X));
    }
}
