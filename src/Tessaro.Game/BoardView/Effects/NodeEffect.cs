using System.Numerics;

namespace Tessaro.BoardView;

/// <summary>A strike effect on a short fixed path: after an optional delay, the hop or a slow straight or curved approach.</summary>
public class NodeEffect : StrikeEffect
{
    public float delay;
    public float speedMove = 6;
    public Vector3 offset;
    public bool slowMoveEffect;
    public float delayTime;
    public HopPath hop = new();

    public Vector3 target1 => hop.target1;
    public Vector3 target2 => hop.target2;

    /// <summary>Hop phase 0 to 3.</summary>
    public int step
    {
        get => hop.step;
        set => hop.step = value;
    }

    /// <summary>Phase time, from 1 down to 0; also the progress of the slow approach.</summary>
    public float time
    {
        get => hop.time;
        set => hop.time = value;
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        hop.Reset();
        delayTime = delay;
    }

    public override void Initialize()
    {
        time = 1;
        base.Initialize();
    }

    public override Vector3 GetNewPosition(Vector3 target)
    {
        delayTime -= DeltaTime;
        if (delayTime > 0)
            return Owner.Position;
        return slowMoveEffect ? SlowApproach(target) : hop.Next(startPosition, target, DeltaTime, directed: false);
    }

    public override System.Collections.IEnumerator IE_Death()
    {
        yield return null;
    }

    private Vector3 SlowApproach(Vector3 target)
    {
        var start = startPosition;
        var distance = new Vector2(target.X - start.X, target.Y - start.Y).Length();
        time = Math.Max(0, time - speedMove / distance * DeltaTime);
        var blend = Math.Clamp(time, 0, 1);
        if (isLinear)
            return target + (start - target) * blend;
        var bend = target + offset * time;
        return bend + (start - bend) * blend;
    }
}
