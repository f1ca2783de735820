using System.Numerics;

namespace Tessaro.BoardView;

/// <summary>The four-phase hop: up and sideways, down beside the start, a short pause, then onto the target.</summary>
[Tessaro.Engine.Scenes.CloneByValue]
public sealed class HopPath
{
    private const float RiseRate = 6f;
    private const float FallRate = 6f;
    private const float PauseRate = 15f;
    private const float FlyRate = 4f;
    private const float HopSize = 0.5f;

    public Vector3 target1;
    public Vector3 target2;
    public int right = 1;
    public int step;
    public float time = 1;

    public void Reset()
    {
        step = 0;
        time = 1;
    }

    /// <summary>The hop's position this frame; <paramref name="directed"/> hops towards the target's side.</summary>
    public Vector3 Next(Vector3 start, Vector3 target, float deltaTime, bool directed)
    {
        right = !directed || target.X > start.X ? 1 : -1;
        target1 = start + (right * Vector3.UnitX + Vector3.UnitY) * HopSize;
        target2 = start + right * Vector3.UnitX;
        while (true)
        {
            switch (step)
            {
                case 0:
                    if (Advance(RiseRate, deltaTime))
                        return Vector3.Lerp(target1, start, Math.Clamp(time, 0, 1));
                    break;
                case 1:
                    if (Advance(FallRate, deltaTime))
                        return Vector3.Lerp(target2, target1, Math.Clamp(time, 0, 1));
                    break;
                case 2:
                    if (Advance(PauseRate, deltaTime))
                        return target2;
                    break;
                case 3:
                    time -= FlyRate * deltaTime;
                    return time < 0 ? target : Vector3.Lerp(target, target2, Math.Clamp(time, 0, 1));
                default:
                    return target;
            }
        }
    }

    // One decrement of the phase; false when the phase ran out and the next one starts in the same frame.
    private bool Advance(float rate, float deltaTime)
    {
        time -= rate * deltaTime;
        if (time >= 0)
            return true;
        step++;
        time = 1;
        return false;
    }
}
