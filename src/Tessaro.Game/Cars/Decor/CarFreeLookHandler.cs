using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Cars;

/// <summary>
/// The orbit camera's hand on the rig: the one axis provider of every camera, which turns the view only for drags
/// that start off the interface, zooms with the wheel between fixed limits, and glides home after 5 s untouched.
/// </summary>
public sealed class CarFreeLookHandler : Component
{
    public float rotationTime = 5f;
    public float maxIdleTime = 5f;
    public Ease tweenType = Ease.InOutQuad;
    public float zoomSpeed = 0.5f;
    public float maxZoomFactor = 3f;
    public bool FreezeInput;
    public bool FreezeRotation;
    public bool AutoRotateCamera;
    public bool menuScene;
    public float maxAutoRotateTime = 20f;
    public bool isCameraRotating;
    public float idleTime;
    public float originalX;
    public float originalY;
    public float originalMiddleRadius;
    public int autoRotateLap;
    public float autoRotateTime;
    public required FreeLookCamera3D freeLookCam;
    public Tween rotateXTween;
    public Tween rotateYTween;
    public Tween zoomTween;
    public bool dragFromUI;

    /// <summary>A lap share kept with the camera's settings; the self-turn does not count laps.</summary>
    public const float Lap_Threshold = 0.1f;

    // Degrees added to the angle every frame while the camera turns by itself.
    private const float AutoTurnPerFrame = 0.3f;
    private const int MiddleOrbit = 1;
    private bool wasHeld;

    public readonly Event OnFinishAutoRotate = new();

    /// <summary>True while the player drags the camera, false on release.</summary>
    public readonly Event<bool> IsRotatingCamera = new();

    public float CamXAxis => freeLookCam.XAxis.Value;

    public float CamYAxis => freeLookCam.YAxis.Value;

    /// <summary>Tells whether the pointer is over the interface, which then keeps the press from turning the view.</summary>
    public Func<bool> IsOverUI { get; set; } = Rules.ControlAssistant.IsOverUI;

    /// <summary>Tells whether a press may turn the menu's camera (the home or a panel shows).</summary>
    public Func<bool> MenuAllowsDrag { get; set; } = static () => true;

    protected override void OnCreate()
    {
        originalX = freeLookCam.XAxis.Value;
        originalY = freeLookCam.YAxis.Value;
        originalMiddleRadius = freeLookCam.Orbits[MiddleOrbit].Radius;
        freeLookCam.XAxis.MinValue = originalX - 180f;
        freeLookCam.XAxis.MaxValue = originalX + 180f;
        maxZoomFactor = originalMiddleRadius - maxZoomFactor;
        AxisInput.Provider = GetAxisCustom;
    }

    private InputState? Input => World.GetSystem<InputState>();

    /// <summary>The rig's input: 0 while frozen, drags only when they began off the interface.</summary>
    public float GetAxisCustom(string axis)
    {
        if (FreezeInput || Input is not { } input)
            return 0f;
        if (axis is not (AxisInput.MouseX or AxisInput.MouseY))
            return AxisInput.Raw(axis);
        if (input.PointerHeld)
            return OnInputMouseDown(axis);
        return 0f;
    }

    public float OnInputMouseDown(string axis)
    {
        if (IsOverUI())
        {
            dragFromUI = true;
            return 0f;
        }
        if (dragFromUI || (menuScene && !MenuAllowsDrag()))
            return 0f;
        SafeInvokeUtil.SafeInvoke(IsRotatingCamera, true);
        return AxisInput.Raw(axis);
    }

    public float OnInputMouseUp()
    {
        SafeInvokeUtil.SafeInvoke(IsRotatingCamera, false);
        dragFromUI = false;
        return 0f;
    }

    protected override void OnUpdate()
    {
        if (Input is not { } input)
            return;
        // The release is told even while the rotation is frozen: a turn raised before the freeze must end.
        if (wasHeld && !input.PointerHeld)
            OnInputMouseUp();
        wasHeld = input.PointerHeld;
        if (FreezeRotation)
            return;
        TurnByItself();
        if (input.PointerHeld)
            Touched();
        else
            Idle();
        if (input.Wheel != 0f)
            ZoomCamera(input.Wheel * zoomSpeed);
    }

    private void TurnByItself()
    {
        if (!AutoRotateCamera)
            return;
        isCameraRotating = true;
        freeLookCam.XAxis.Value = freeLookCam.XAxis.Clamp(freeLookCam.XAxis.Value + AutoTurnPerFrame);
        autoRotateTime += World.Clock.DeltaTime;
        if (autoRotateTime < maxAutoRotateTime)
            return;
        AutoRotateCamera = false;
        SafeInvokeUtil.SafeInvoke(OnFinishAutoRotate);
    }

    private void Touched()
    {
        AutoRotateCamera = false;
        SafeInvokeUtil.SafeInvoke(OnFinishAutoRotate);
        rotateXTween.Kill();
        rotateYTween.Kill();
        zoomTween.Kill();
        rotateXTween = rotateYTween = zoomTween = default;
        idleTime = 0f;
        isCameraRotating = false;
    }

    private void Idle()
    {
        idleTime += World.Clock.DeltaTime;
        if (!isCameraRotating && idleTime >= maxIdleTime)
            RotateCamera();
    }

    /// <summary>Glides back to the home angle, height and radius.</summary>
    public void RotateCamera()
    {
        isCameraRotating = true;
        var x = freeLookCam.XAxis;
        var y = freeLookCam.YAxis;
        rotateXTween = Tween.To(Owner, () => x.Value, v => x.Value = v, originalX, rotationTime).SetEase(tweenType);
        rotateYTween = Tween.To(Owner, () => y.Value, v => y.Value = v, originalY, rotationTime).SetEase(tweenType);
        zoomTween = Tween
            .To(Owner, () => freeLookCam.Orbits[MiddleOrbit].Radius, SetRadius, originalMiddleRadius, rotationTime)
            .SetEase(tweenType);
    }

    /// <summary>Moves closer for a positive change: at most the zoom limit closer than home, never further out.</summary>
    public void ZoomCamera(float delta)
    {
        var r = Math.Clamp(freeLookCam.Orbits[MiddleOrbit].Radius - delta, maxZoomFactor, originalMiddleRadius);
        SetRadius(r);
    }

    /// <summary>Back to the home view at once.</summary>
    public void ResetCamera()
    {
        freeLookCam.XAxis.Value = originalX;
        freeLookCam.YAxis.Value = originalY;
        SetRadius(originalMiddleRadius);
    }

    private void SetRadius(float radius)
    {
        for (var i = 0; i < freeLookCam.Orbits.Length; i++)
            freeLookCam.Orbits[i] = freeLookCam.Orbits[i] with { Radius = radius };
    }
}
