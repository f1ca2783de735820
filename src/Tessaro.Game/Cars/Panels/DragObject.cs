/*
 * Turns pointer input into the start, drag and end events of one carried object, and moves that
 * object with the pointer. Each frame OnUpdate tries to begin a drag if none is on, then follows
 * the pointer, then checks for a release, so a single frame can pass through all three. Listeners
 * take part through screenOffset, which they may change during OnDrag. The orbit camera is told
 * which pointer to ignore, so carrying the tool does not turn the view.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>
/// Lets the player grab the tool of a mini-event with a finger or the mouse and carry it in front of the camera. A
/// drag begins only on a press that lands on the tool.
/// </summary>
public sealed class DragObject : Component
{
    public const int InvalidTouchID = -1;
    private const float GrabReach = 10f;

    public Camera3D? controlCamera;
    public DragOrbitCamera? dragPitch;
    public SceneObject? dragObject;
    /// <summary>
    /// Depth in front of the camera at which the object is held; each grab overwrites it with the
    /// object's current distance.
    /// </summary>
    public float screenOffset = 1.2f;
    public new readonly Event OnStart = new();
    public readonly Event OnDrag = new();
    public readonly Event OnEnd = new();
    public bool dragging;
    public SceneObject? toDrag;
    public Vector2 touchPos;
    public int touchID = InvalidTouchID;

    public bool IsDragging => dragging;

    private InputState? Input => World.GetSystem<InputState>();

    /// <summary>
    /// Ends the drag from code. Here dragging is cleared before OnEnd, whereas Release clears it
    /// after, so listeners see different IsDragging values. A finger still down cannot resume the
    /// drag; that takes a new press.
    /// </summary>
    public void EndDrag()
    {
        if (dragPitch is not null)
            dragPitch.InputOverride = false;
        dragging = false;
        SafeInvokeUtil.SafeInvoke(OnEnd);
    }

    protected override void OnUpdate()
    {
        if (Input is not { } input || controlCamera is null)
            return;
        if (!dragging && !TryBegin(input))
            return;
        if (input.PointerHeld && touchID != InvalidTouchID)
            Follow(input);
        if (dragging && Released(input))
            Release();
    }

    private bool TryBegin(InputState input)
    {
        touchID = Began(input);
        if (touchID == InvalidTouchID)
            return false;
        touchPos = input.PointerPosition;
        var ray = controlCamera!.ScreenPointToRay(touchPos);
        var hit = Physics3D.Raycast(ray, GrabReach, Layers3D.Mask(CarLayers.Tools));
        // The object hit must be dragObject itself, so a press on another tool is refused and the
        // id is cleared again.
        if (hit is not { } found || dragObject is null || !ReferenceEquals(found.Object, dragObject))
        {
            touchID = InvalidTouchID;
            return false;
        }
        // Listeners run before the drag state is set: IsDragging is still false, and a
        // screenOffset they set is replaced just below.
        SafeInvokeUtil.SafeInvoke(OnStart);
        toDrag = found.Object;
        screenOffset = Vector3.Distance(controlCamera.Owner.Position, toDrag.Position);
        if (dragPitch is not null)
            dragPitch.IgnoredPointer = touchID;
        dragging = true;
        return true;
    }

    private void Follow(InputState input)
    {
        // Raised before the move so that a depth set by a listener applies in this same frame;
        // touchPos still holds the earlier position at this point.
        SafeInvokeUtil.SafeInvoke(OnDrag);
        if (dragPitch is not null)
            dragPitch.InputOverride = true;
        touchPos = input.PointerPosition;
        if (toDrag is not null)
            toDrag.Position = PointAtDepth(controlCamera!, touchPos, screenOffset);
    }

    private void Release()
    {
        if (dragPitch is not null)
            dragPitch.IgnoredPointer = InvalidTouchID;
        touchID = InvalidTouchID;
        SafeInvokeUtil.SafeInvoke(OnEnd);
        dragging = false;
        if (dragPitch is not null)
            dragPitch.InputOverride = false;
    }

    /// <summary>The point of the view at a distance in front of the camera, along its view direction.</summary>
    public static Vector3 PointAtDepth(Camera3D camera, Vector2 screen, float depth)
    {
        var ray = camera.ScreenPointToRay(screen);
        var forward = camera.Owner.TransformDirection(Vector3.UnitZ);
        var along = Vector3.Dot(ray.Direction, forward);
        // Dividing by along keeps the point on a plane facing the camera, not on a sphere. With
        // depth 1.2 and a ray 60 degrees off the axis, along is 0.5, so the point lies 2.4 down
        // the ray and 1.2 forward. A ray square to the view or pointing back uses the plain depth,
        // which avoids a huge or negative distance.
        return ray.Origin + ray.Direction * (along > 1e-4f ? depth / along : depth);
    }

    /// <summary>
    /// With several presses in one frame the first in event order is taken.
    /// </summary>
    private static int Began(InputState input)
    {
        foreach (var e in input.Events)
        {
            if (e.Phase == PointerPhase.Down)
                return e.Id;
        }
        return InvalidTouchID;
    }

    /// <summary>
    /// A cancelled touch counts as a lift, so an interrupted drag ends as well.
    /// </summary>
    private static bool Released(InputState input)
    {
        foreach (var e in input.Events)
        {
            if (e.Phase is PointerPhase.Up or PointerPhase.Cancel)
                return true;
        }
        return false;
    }
}
