using System.Numerics;

namespace Tessaro.Engine.Tweens;

/// <summary>A move to an end point in one or more hops: the ease shapes the way along, each hop is a parabola in y.</summary>
internal sealed class JumpCore : VectorTargetCore
{
    private Vector3 end;
    private float power;
    private int jumps;

    internal JumpCore SetJump(Vector3 to, float height, int hops)
    {
        end = to;
        power = height;
        jumps = Math.Max(1, hops);
        return this;
    }

    protected override void CaptureStart()
    {
        base.CaptureStart();
        if (Relative)
            end += Start;
    }

    protected override void Apply(float t, float eased, int loop)
    {
        if (t >= 1f)
        {
            Write(end);
            return;
        }
        var hop = t * jumps - MathF.Floor(t * jumps);
        var lift = 4f * power * hop * (1f - hop);
        Write(Vector3.Lerp(Start, end, eased) + new Vector3(0f, lift, 0f));
    }
}
