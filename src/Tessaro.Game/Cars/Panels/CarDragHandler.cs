/*
 * Turns a press that starts on this object's rectangle, and the slider's value changes, into one
 * swipe with progress and a finish. StartProgress arms it and must run before each swipe; OnUpdate
 * then polls the pointer for press, drag and release, while OnValueChanged reports progress. A
 * release past the threshold and a full drag both end in EndDrag, which hides the slider and
 * leaves a tween calling RunOut.
 */
using Tessaro.Engine.Input;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Cars;

/// <summary>
/// One swipe slider of the swipe panel. A release at 0.6 or more, or reaching 1, completes the swipe with a short
/// run-out to 1; a release below 0.6 springs back to 0.
/// </summary>
public sealed class CarDragHandler : Component
{
    public const float ReleaseThreshold = 0.6f;
    public const float CompleteValue = 1f;
    public const float RunOutSeconds = 0.2f;

    public Slider? slider;
    public SceneObject? arrow;
    public ImageColorChange? targetImg;
    public bool finished;
    public Action? beginDragCallback;
    public Action? onFinishCallback;
    public Action<float>? progressCallback;

    private bool pressedHere;
    private bool wasHeld;

    private InputState? Input => World.GetSystem<InputState>();

    public void StartProgress(Action? onBegin, Action<float>? progress, Action? onFinish)
    {
        Owner.SetActive(true);
        finished = false;
        beginDragCallback = onBegin;
        progressCallback = progress;
        onFinishCallback = onFinish;
        pressedHere = false;
        if (slider is null)
            return;
        // Detached before it is attached, so a repeated start leaves one subscription; EndDrag
        // also removes it, so each swipe has to attach it again.
        slider.Changed -= OnValueChanged;
        // Every swipe starts from the beginning of its track.
        slider.SetWithoutNotify(0f);
        slider.Changed += OnValueChanged;
        targetImg?.ChangeState(0);
    }

    public void Hide() => Owner.SetActive(false);

    private void OnValueChanged(float value)
    {
        progressCallback?.Invoke(value);
        targetImg?.ChangeState(value >= ReleaseThreshold ? 1 : 0);
        if (value >= CompleteValue)
            EndDrag();
    }

    protected override void OnUpdate()
    {
        if (Input is not { } input)
            return;
        var held = input.PointerHeld;
        if (held && !wasHeld)
            OnPress(input);
        else if (held && pressedHere)
            OnDragging();
        else if (!held && wasHeld && pressedHere)
            OnRelease();
        wasHeld = held;
    }

    private void OnPress(InputState input)
    {
        pressedHere = Owner.GetComponent<UiRect>() is { } rect && rect.ContainsView(input.PointerPosition);
        if (!pressedHere)
            return;
        Owner.GetComponent<Tutorials.TutItem>()?.OnTutItemDown();
        beginDragCallback?.Invoke();
    }

    private void OnDragging()
    {
        arrow?.SetActive(false);
        CarEventManager.Instance?.ActiveCamRotate(false);
        if (finished)
            OnRelease();
    }

    private void OnRelease()
    {
        pressedHere = false;
        // State 1 stands for a value at or above the threshold: released at 0.7 the swipe
        // completes, at 0.4 it does not. EndDrag must come before the reset below, since it
        // detaches OnValueChanged and reads the value to run out from.
        if (targetImg is { State: 1 } && !finished)
            EndDrag();
        if (slider is not null)
            slider.Value = 0f;
        arrow?.SetActive(true);
        CarEventManager.Instance?.ActiveCamRotate(true);
    }

    /// <summary>Completes the swipe: the progress runs out to 1 and the finish runs once, at its first step.</summary>
    public void EndDrag()
    {
        if (finished)
            return;
        var from = slider?.Value ?? ReleaseThreshold;
        if (slider is not null)
            slider.Changed -= OnValueChanged;
        targetImg?.ChangeState(0);
        finished = true;
        // A release at 0.7 runs from 0.7 to 1 in 0.2 seconds. The tween is given the world and not
        // this object, which Hide deactivates next.
        Tween.To(World, () => from, RunOut, CompleteValue, RunOutSeconds).From(from);
        Hide();
    }

    private void RunOut(float value)
    {
        progressCallback?.Invoke(value);
        // Taken and cleared before the call, so the tween's later steps still report progress but
        // find no finish to run.
        var finish = onFinishCallback;
        onFinishCallback = null;
        beginDragCallback = null;
        finish?.Invoke();
    }
}
