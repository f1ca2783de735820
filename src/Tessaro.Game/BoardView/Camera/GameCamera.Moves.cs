/*
 * Moves the board camera: slides it onto the active area, lifts it away, refits it when the screen
 * changes, and shakes it. The routines wait on animate, enableShake is false while a shake runs,
 * and the late update refits only when neither is going on. camPos holds the resting place, set by
 * a show or a refit, and a finished shake returns the camera there.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Tweens;

namespace Tessaro.BoardView;

public sealed partial class GameCamera
{
    private const float HideRise = 10;
    private const float HideRate = 6;
    private const float MoveFactor = 0.7f;

    /// <summary>Aims at the active area and slides there at <paramref name="speed"/>.</summary>
    public void ShowField(float speed)
    {
        // The routine reads both targets from the fields, so they are set before it starts;
        // clearing animate lets it pass its waiting loop.
        targetSize = GetTargetSize();
        targetPosition = AreaCentre();
        animate = false;
        (main ?? this).StartRoutine(ShowFieldRoutine(speed));
    }

    public void HideField() => StartRoutine(HideFieldRoutine());

    private Vector2 fittedScreen;

    // The desktop window can change shape at any time; the view then refits in place, between movements and shakes.
    protected override void OnLateUpdate()
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        // fittedScreen changes only past this check, so a resize during a shake is still pending
        // when the shake ends.
        if (screen == fittedScreen || animate || !enableShake || SessionInfo.current is null)
            return;
        fittedScreen = screen;
        FieldArea.main?.UpdateParameters();
        var size = GetTargetSize();
        if (camera is { } view)
            view.OrthographicSize = size;
        var centre = AreaCentre();
        Owner.Position = centre;
        camPos = new Vector2(centre.X, centre.Y);
        topY = centre.Y + size;
        bottomY = centre.Y - size;
        UpdateBG();
    }

    public IEnumerator<object?> ShowFieldRoutine(float speed)
    {
        while (animate)
            yield return null;
        animate = true;
        while (FieldArea.main is null)
            yield return null;
        FieldArea.main.UpdateParameters();
        if (camera is { } view)
            view.OrthographicSize = targetSize;
        // Set before the slide, so a shake reset lands on the destination and not on a point along
        // the way.
        camPos = new Vector2(targetPosition.X, targetPosition.Y);
        // Unscaled time keeps the slide going while game time is slowed or stopped. At speed 10
        // and a 0.02 s frame the step is 10 * 0.02 * 0.7 = 0.14 units. The speed must be above
        // zero, or the loop never arrives and animate stays set.
        while (Vector3.DistanceSquared(Owner.Position, targetPosition) >= SamePlace)
        {
            Owner.Position = MoveTowards(
                Owner.Position,
                targetPosition,
                World.Clock.UnscaledDeltaTime * speed * MoveFactor
            );
            yield return null;
        }
        animate = false;
        fittedScreen = new Vector2(Screen.Width, Screen.Height);
        topY = Owner.Position.Y + targetSize;
        bottomY = Owner.Position.Y - targetSize;
    }

    public IEnumerator<object?> HideFieldRoutine()
    {
        while (animate)
            yield return null;
        animate = true;
        var t = 0f;
        var start = Owner.Position;
        var end = start + new Vector3(0, HideRise, 0);
        while (t < 1)
        {
            // The step is smallest at both ends and largest halfway: with 0.02 s frames, 0.006 at
            // t = 0 and 0.066 at t = 0.5. The added 0.05 gets it moving from zero; the last step
            // can pass 1, hence the clamp.
            t += (0.5f - Math.Abs(0.5f - t) + 0.05f) * World.Clock.UnscaledDeltaTime * HideRate;
            Owner.Position = Vector3.Lerp(start, end, Math.Clamp(t, 0, 1));
            yield return null;
        }
        animate = false;
    }

    /// <summary>Refits at once, parked left of the board for the slide-in; without a session only the size and background.</summary>
    public void OnScreenResize()
    {
        if (FieldArea.main is not { } area)
            return;
        area.UpdateParameters();
        var size = GetTargetSize();
        if (camera is { } view)
        {
            view.OrthographicSize = size;
            view.Depth = 1;
        }
        if (SessionInfo.current is not null)
        {
            var centre = AreaCentre();
            // Relies on the camSize that GetTargetSize has just set. At an aspect of 2 or more
            // this is one view width left of the centre, and on narrower screens it is more than
            // one.
            targetPosition = new Vector3(centre.X - 2 * camSize.X, centre.Y, BoardDepth);
            Owner.Position = targetPosition;
        }
        UpdateBG();
    }

    public void ExtraBigExplosionShake(float duration, int vibrato, float strength) =>
        Shake(duration, vibrato, strength);

    public void BigExplosionShake(float duration, int vibrato, float strength) => Shake(duration, vibrato, strength);

    public void MediumExplosionShake(float duration, int vibrato, float strength) => Shake(duration, vibrato, strength);

    public void SmallExplosionShake(float duration, int vibrato, float strength) => Shake(duration, vibrato, strength);

    public void PrepareExplosionShake(float duration, int vibrato, float strength) =>
        Shake(duration, vibrato, strength);

    public void EndExplosionShake(float duration, int vibrato, float strength) => Shake(duration, vibrato, strength);

    public void ShakeTest() => Shake(duration, vibrato, strength);

    public void OnStopShake() => ResetCameraPos();

    /// <summary>
    /// Opens the shake gate again, whether the shake ended by itself or this call cut it short.
    /// </summary>
    public void ResetCameraPos()
    {
        Tween.KillOwner(Owner);
        Owner.Position = new Vector3(camPos.X, camPos.Y, 0);
        Owner.LocalRotation = Quaternion.Identity;
        enableShake = true;
    }

    // One shake at a time; a request while one runs is dropped.
    private void Shake(float seconds, int shakes, float power)
    {
        if (!enableShake)
            return;
        enableShake = false;
        Owner.ShakePosition(seconds, power, shakes, randomness: 0, fadeOut: false).OnComplete(OnStopShake);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        var length = delta.Length();
        // Returning the target itself within one step gives an exact landing, which ends the
        // slide's distance loop.
        return length <= maxStep || length == 0 ? to : from + delta / length * maxStep;
    }
}
