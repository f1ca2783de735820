using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Cars;

/// <summary>
/// The swipe panel: a slider laid from the part along its way off the car (one unit out along its forward direction),
/// dragged away from the car to take the part off, or toward it to put it on, with a marker where the swipe ends.
/// </summary>
public sealed class CarDragEvent : Component
{
    private const float FadeInSeconds = 0.1f;
    private const float SwipeLength = 1f;
    private const float ProbeShare = 0.05f;
    private const float LeastTurnLength = 1f;

    /// <summary>The track's full length, which it has wherever the screen leaves room for it.</summary>
    public const float TrackLength = 560f;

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
        if (slider.Owner.GetComponent<UiRect>() is not { ParentRect: { } parent } rect)
            return;
        // The way out is read close to the part: the end of the swipe, a whole unit out, can sit beside or behind a
        // camera brought close to the part, where its picture on screen says nothing of the way.
        var probe = Vector3.Lerp(fromTrans.Position, toTrans.Position, ProbeShare);
        if (Local(parent, camera, fromTrans.Position) is not { } part || Local(parent, camera, probe) is not { } away)
            return;
        var outward = ReferenceEquals(currentDragEvent, swipeOutHandler);
        var goal = Lay(rect, parent, part, away, outward);
        if (target?.ParentRect is { } markerParent && markerParent.ViewToLocal(goal, out var marker))
            target.AnchoredPosition = marker - markerParent.Rect.Center;
    }

    /// <summary>Where a point of the car shows, in the local units of an interface rectangle; none behind the camera.</summary>
    private static Vector2? Local(UiRect parent, Camera3D camera, Vector3 point)
    {
        var seen = camera.WorldToScreenPoint(point);
        if (seen.Z <= 0 || !parent.ViewToLocal(new Vector2(seen.X, seen.Y), out var local))
            return null;
        return local;
    }

    // The knob and the arrow stand out past the track's ends; a track never gets shorter than this, so it stays a swipe.
    private const float EndRoom = 120f;
    private const float ShortestTrack = 280f;

    /// <summary>
    /// Lays the track along the part's way: one end on the part where it sits on the car, the other out along the
    /// part's way off (toward <paramref name="away"/>). The knob starts on the part for a take-off and at the outer end
    /// for a put-on, so the player drags away from the car or onto it. The outer end is drawn in to stay on screen. A
    /// direction too short to read (the part faces the camera) keeps the last. Answers where the swipe ends, in view
    /// pixels, for the marker.
    /// </summary>
    private static Vector2 Lay(UiRect slider, UiRect parent, Vector2 part, Vector2 away, bool outward)
    {
        var way = away - part;
        var angle = float.DegreesToRadians(slider.Owner.LocalAngle) + (outward ? 0f : MathF.PI);
        if (way.LengthSquared() >= LeastTurnLength * LeastTurnLength)
            angle = MathF.Atan2(way.Y, way.X);
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var centre = new Vector2(0.5f, 0.5f);
        slider.AnchorMin = slider.AnchorMax = centre;
        slider.Pivot = new Vector2(outward ? 0f : 1f, 0.5f);
        slider.AnchoredPosition = part - parent.Rect.Center;
        var length = Math.Clamp(RoomAlong(parent.Rect, part, direction) - EndRoom, ShortestTrack, TrackLength);
        slider.SizeDelta = slider.SizeDelta with { X = length };
        var along = outward ? direction : -direction;
        slider.Owner.LocalAngle = float.RadiansToDegrees(MathF.Atan2(along.Y, along.X));
        var end = outward ? part + direction * length : part;
        return Vector2.Transform(end, parent.LocalToView());
    }

    /// <summary>How far a point can go in a direction before it leaves the rectangle.</summary>
    private static float RoomAlong(Rect bounds, Vector2 from, Vector2 direction)
    {
        var room = float.PositiveInfinity;
        if (direction.X > 0)
            room = MathF.Min(room, (bounds.XMax - from.X) / direction.X);
        else if (direction.X < 0)
            room = MathF.Min(room, (bounds.X - from.X) / direction.X);
        if (direction.Y > 0)
            room = MathF.Min(room, (bounds.YMax - from.Y) / direction.Y);
        else if (direction.Y < 0)
            room = MathF.Min(room, (bounds.Y - from.Y) / direction.Y);
        return MathF.Max(0f, room);
    }
}
