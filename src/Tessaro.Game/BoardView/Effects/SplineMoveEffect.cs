/*
 * Moves a collection effect along a spline instead of the straight or hopping ways of its base
 * classes. SetTarget builds the path through CreatePath, which subclasses override, and
 * GetNewPosition then advances t along it each frame. OnChangeSection, handed to the spline, sets
 * the speed that this advance uses. Initialize clears the progress and the target, so it has to
 * run before SetTarget.
 */
using System.Collections;
using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Tweens;
using Tessaro.Pieces.Flyer;

namespace Tessaro.BoardView;

/// <summary>A collection effect that flies along a smooth path, its speed and scale read from curves.</summary>
public class SplineMoveEffect : CollectionEffect
{
    private const float MidOffset = 2;

    public NURBS spline = new();
    public float delayKillTime;
    public ReusableWait delayKill = new();
    public Curve smoothSpeedCurve = Curve.Constant(0, 1, 1);
    public Curve speedCurve = Curve.Constant(0, 1, 1);
    public Curve zoomCurve = Curve.Constant(0, 1, 1);
    public float speed = 1;
    public float t;
    public float percent;
    public Vector3 nextPos;

    // A clone would otherwise share its template's path, and effects in the air at once would steer each other.
    protected override void OnCreate()
    {
        base.OnCreate();
        spline = new NURBS();
    }

    // The path alone moves a spline effect: no drift, no tween, no hop.
    protected override void OnPrepare()
    {
        base.OnPrepare();
        useTween = false;
        isLinear = true;
        slowMoveEffect = false;
    }

    public override void Initialize()
    {
        time = 1;
        base.Initialize();
        Owner.LocalScale = Vector3.One;
        t = 0;
        percent = 0;
        delayTime = delay;
    }

    public override void SetTarget(Vector3 target)
    {
        targetPosition = target;
        targetOK = true;
        // The path starts at the owner's present position, so the effect must be placed before its
        // target is set.
        CreatePath();
    }

    public virtual void CreatePath() => spline.StartPath(Owner.Position, targetPosition, OnChangeSection, MidOffset);

    public void OnChangeSection(float distance)
    {
        speed = speedCurve.Evaluate(distance);
        Owner.LocalScale = Vector3.One * zoomCurve.Evaluate(t);
    }

    public override Vector3 GetNewPosition(Vector3 target)
    {
        delayTime -= DeltaTime;
        if (delayTime > 0)
            return Owner.Position;
        t += smoothSpeedCurve.Evaluate(t) * speed * DeltaTime;
        // t may run past 1 and the curves read it uncapped, but the place on the path stops at its
        // end.
        percent = Math.Min(t, 1);
        spline.GetPosition(percent, ref nextPos, false);
        Owner.LocalScale = Vector3.One * zoomCurve.Evaluate(t);
        return nextPos;
    }

    public override void ScaleIcon(float from, float to) { }

    public override IEnumerator IE_Death()
    {
        // With no delay the routine ends without a yield, so Logic goes on to Done in the same
        // frame.
        if (delayKillTime == 0)
            yield break;
        icon?.Owner.SetActive(false);
        delayKill.Reset(delayKillTime);
        while (delayKill.MoveNext())
            yield return null;
        // The effect goes back to a pool, so an icon left hidden would be missing on its next
        // flight.
        icon?.Owner.SetActive(true);
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        Owner.KillTweens();
    }
}
