/*
 * Counts the time a finger stays on the press area and finishes a tool step when enough has
 * gathered. StartEvent hands Tick and PutMachineBack to the CarHoldHandler, whose pointer events
 * set its holding flag and whose OnUpdate calls Tick while it is set. Tick adds the time, moves
 * the machine onto the target and, at holdTime, clears the callbacks, closes the panel and reports
 * completion.
 */
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Ui;

namespace Tessaro.Cars;

/// <summary>
/// The hold panel: the player keeps a finger on the press area until the tool has worked on the target for
/// <see cref="holdTime"/> seconds in all; letting go pauses the count.
/// </summary>
public sealed class CarHoldEvent : Component
{
    public float holdTime = 1.5f;
    public SceneObject? focusCam;
    public CarHoldHandler? holdHandler;
    public SceneObject? installMachine;
    public float progress;
    public float currentHoldTime;

    private readonly OriginalTransform machinePlace = new();
    private SceneObject? target;
    private Action<float>? onProgress;
    private Action? onComplete;

    public void StartEvent(SceneObject holdTarget, Action<float>? progressCallback, Action? completion)
    {
        Owner.SetActive(true);
        target = holdTarget;
        onProgress = progressCallback;
        onComplete = completion;
        if (focusCam is not null)
            focusCam.Position = holdTarget.Position;
        // Stored before Tick moves the machine, so a release can return it to this local pose.
        if (installMachine is not null)
            machinePlace.StoreLocalTransform(installMachine);
        if (holdHandler is null)
            return;
        holdHandler.Owner.SetActive(true);
        holdHandler.OnHolding = Tick;
        holdHandler.OnRelease = PutMachineBack;
    }

    public void EndEvent()
    {
        if (holdHandler is not null)
        {
            // A panel that closes under the finger must not leave the next one held.
            holdHandler.holding = false;
            holdHandler.Owner.SetActive(false);
        }
        Owner.SetActive(false);
    }

    private void PutMachineBack()
    {
        if (installMachine is not null)
            machinePlace.RestoreLocalTransform(installMachine);
    }

    private void Tick()
    {
        currentHoldTime += World.Clock.DeltaTime;
        // After 0.75 seconds of a 1.5 second hold this gives 0.5. The value is not clamped, so the
        // last report can pass 1; a holdTime of zero or less reports 1 and finishes on the first
        // tick.
        progress = holdTime > 0f ? currentHoldTime / holdTime : 1f;
        onProgress?.Invoke(progress);
        if (installMachine is not null && target is not null)
        {
            installMachine.Position = target.Position;
            installMachine.Rotation = Engine.Graphics3D.Pose3D.LookRotation(
                -target.TransformDirection(System.Numerics.Vector3.UnitZ),
                System.Numerics.Vector3.UnitY
            );
        }
        if (currentHoldTime < holdTime)
            return;
        // Copied before the fields are cleared and called after EndEvent, so a completion that
        // opens this panel again keeps its new callbacks and is not closed by the old hold.
        var completion = onComplete;
        progress = 0f;
        currentHoldTime = 0f;
        holdHandler?.RemoveAllCallback();
        onComplete = null;
        onProgress = null;
        EndEvent();
        completion?.Invoke();
    }
}

/// <summary>The press area of the hold panel: runs its holding callback every frame while pressed.</summary>
public sealed class CarHoldHandler
    : Component,
        Engine.Ui.IPointerDownHandler,
        Engine.Ui.IPointerUpHandler,
        Engine.Ui.IPointerClickHandler
{
    public Action? OnHolding;
    public Action? OnRelease;
    public bool holding;

    public void OnPointerDown(Engine.Ui.UiPointer pointer)
    {
        holding = true;
        Owner.GetComponent<Tutorials.TutItem>()?.OnTutItemDown();
    }

    public void OnPointerUp(Engine.Ui.UiPointer pointer)
    {
        OnRelease?.Invoke();
        holding = false;
    }

    public void OnPointerClick(Engine.Ui.UiPointer pointer) { }

    protected override void OnUpdate()
    {
        if (holding)
            OnHolding?.Invoke();
    }

    /// <summary>
    /// Tick calls this on completion; a pointer-up that arrives later finds nothing to call until
    /// StartEvent sets both callbacks again.
    /// </summary>
    public void RemoveAllCallback()
    {
        OnHolding = null;
        OnRelease = null;
    }
}
