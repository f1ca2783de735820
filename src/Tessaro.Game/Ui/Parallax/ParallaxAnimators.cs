/*
 * Drives layers from the screen height of a pivot instead of from time. ParallaxFraction turns
 * that height into a fraction, which ParallaxAnimator uses to sample a clip and
 * ParallaxTweenAnimator uses to blend between two stored states. Both components stay idle until
 * they have a camera, and use their own object when no pivot is set. The fraction itself is
 * unbounded; the blend clamps it, the clip sampling passes it on as it is.
 */
using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Ui;

/// <summary>Where a pivot stands on the screen, as a fraction between a start and an end height, optionally curved.</summary>
public static class ParallaxFraction
{
    /// <summary>
    /// With start 0.25 and end 0.75, a pivot at y 540 on a screen 1080 high gives (0.5 - 0.25) /
    /// 0.5 = 0.5, and one at 1080 gives 1.5. The two heights must differ, since their difference is
    /// the divisor. The curve counts only when linear is false.
    /// </summary>
    public static float Of(Camera camera, SceneObject pivot, float start, float end, bool linear, Curve? curve)
    {
        var screen = camera.WorldToScreenPoint(pivot.Position);
        // Guards the division below against a screen without height.
        var height = Screen.Size.Y <= 0 ? 1f : Screen.Size.Y;
        var fraction = (screen.Y / height - start) / (end - start);
        return linear || curve is null ? fraction : curve.Evaluate(fraction);
    }
}

/// <summary>Scrubs a clip by where a pivot stands on the screen, for layers that move as the camera scrolls.</summary>
public sealed class ParallaxAnimator : Component
{
    public Camera? parallaxCamera;
    public SceneObject? pivot;
    public float start;
    public float end = 1f;
    public bool linear = true;
    public Curve? curve;
    public ClipPlayer? anim;
    public string? clipName;
    public float _time;

    public void SetCamera(Camera camera) => parallaxCamera = camera;

    protected override void OnStart()
    {
        anim ??= Owner.GetComponent<ClipPlayer>();
        if (anim is null)
            return;
        // The default clip comes first, then the first in the player; with neither, clipName stays
        // null and OnUpdate does nothing.
        clipName = anim.DefaultClip ?? anim.Clips.FirstOrDefault()?.Name;
        if (clipName is not null)
            anim.Play(clipName);
        // The player is switched off because OnUpdate picks the clip's time itself.
        anim.Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (parallaxCamera is null || anim is null || clipName is null)
            return;
        _time = ParallaxFraction.Of(parallaxCamera, pivot ?? Owner, start, end, linear, curve);
        var clip = anim.Clips.FirstOrDefault(c => c.Name == clipName);
        // The fraction scales the clip's length: 0.25 of a two-second clip samples it at 0.5
        // seconds.
        anim.Sample(clipName, _time * (clip?.Length ?? 0f));
    }
}

/// <summary>Blends position, angle, scale and colour between two states by where a pivot stands on the screen.</summary>
public sealed class ParallaxTweenAnimator : Component
{
    /// <summary>
    /// Compared with a squared distance, so it stands for about 0.00001 units of movement.
    /// </summary>
    const float StillDistance = 1e-10f;

    public Camera? parallaxCamera;
    public SceneObject? pivot;
    public float start;
    public float end = 1f;
    public bool linear = true;
    public Curve? curve;
    public bool position;
    public Vector3 startPosition;
    public Vector3 endPosition;
    public bool rotation;
    public float startRotation;
    public float endRotation;
    public bool scale;
    public Vector3 startScale = Vector3.One;
    public Vector3 endScale = Vector3.One;
    public bool color;
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    /// <summary>
    /// Holds the last fraction before clamping; the starting value lies far outside the usual
    /// range, so the first real fraction counts as a change.
    /// </summary>
    public float lastTime = -1000f;
    public Vector3 lastPosition;
    public SpriteRenderer? spriteRenderer;

    public void SetCamera(Camera camera) => parallaxCamera = camera;

    protected override void OnStart() => spriteRenderer = Owner.GetComponent<SpriteRenderer>();

    protected override void OnLateUpdate()
    {
        if (parallaxCamera is null)
            return;
        var anchor = pivot ?? Owner;
        if (Vector3.DistanceSquared(anchor.Position, lastPosition) < StillDistance)
            return;
        var fraction = ParallaxFraction.Of(parallaxCamera, anchor, start, end, linear, curve);
        if (fraction == lastTime)
            return;
        lastTime = fraction;
        // Beyond either height the layer rests in its start or end state.
        Apply(Math.Clamp(fraction, 0f, 1f));
    }

    /// <summary>
    /// Writes only the properties whose flag is set, leaving the others to whatever else moves the
    /// object.
    /// </summary>
    void Apply(float b)
    {
        if (position)
            Owner.LocalPosition = Vector3.Lerp(startPosition, endPosition, b);
        if (rotation)
            Owner.LocalAngle = startRotation + Wrap(endRotation - startRotation) * b;
        if (scale)
            Owner.LocalScale = Vector3.Lerp(startScale, endScale, b);
        if (color && spriteRenderer is not null)
            spriteRenderer.Color = Color.Lerp(startColor, endColor, b);
    }

    /// <summary>
    /// Brings a difference into -180 up to but not including 180, so the turn takes the short way:
    /// from 350 to 10 degrees, -340 becomes 20. The remainder keeps the sign of a negative input,
    /// hence the added 360.
    /// </summary>
    static float Wrap(float degrees)
    {
        var wrapped = (degrees + 180f) % 360f;
        return (wrapped < 0 ? wrapped + 360f : wrapped) - 180f;
    }

    /// <summary>
    /// Poses the object directly, with no camera needed, but still only for the properties whose
    /// flag is set.
    /// </summary>
    public void SetStart() => Place(startPosition, startRotation, startScale);

    public void SetEnd() => Place(endPosition, endRotation, endScale);

    void Place(Vector3 at, float angle, Vector3 size)
    {
        if (position)
            Owner.LocalPosition = at;
        if (rotation)
            Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        if (scale)
            Owner.LocalScale = size;
    }

    /// <summary>
    /// Stores position, angle and scale whatever the flags say, in the local terms Apply writes.
    /// </summary>
    public void GetStartFromCurrent() =>
        (startPosition, startRotation, startScale) = (Owner.LocalPosition, Owner.LocalAngle, Owner.LocalScale);

    public void GetEndFromCurrent() =>
        (endPosition, endRotation, endScale) = (Owner.LocalPosition, Owner.LocalAngle, Owner.LocalScale);

    /// <summary>
    /// Swaps the stored states without moving the object; the change shows the next time a state is
    /// applied.
    /// </summary>
    public void Inverse()
    {
        (startPosition, endPosition) = (endPosition, startPosition);
        (startRotation, endRotation) = (endRotation, startRotation);
        (startScale, endScale) = (endScale, startScale);
    }
}
