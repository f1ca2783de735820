using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Tweens;

namespace Tessaro.Rules;

/// <summary>The flight that carries a bonus bomb from the moves counter to its slot.</summary>
public sealed class Fx_BombBonus : ILiveContent
{
    public const float DefaultDuration = 0.4f;

    public ParticleSystem? startParticle;
    public ParticleSystem? endParticle;
    public TrailRenderer? trail;
    public float Duration = DefaultDuration;
    private Routine? endWait;

    /// <summary>Flies from start to target on the board plane, then releases itself and calls back.</summary>
    public void Run(Vector3 start, Vector3 target, Action callback)
    {
        Owner.Position = start with { Z = 0 };
        trail?.Clear();
        Owner.SetActive(true);
        startParticle?.Play();
        Owner.KillTweens();
        Owner
            .TweenPosition(target with { Z = 0 }, Duration)
            .SetEase(Ease.InOutCubic)
            .OnComplete(() =>
            {
                Done();
                SafeInvokeUtil.SafeInvoke(callback);
            });
    }

    /// <summary>Releases the flight, after its landing burst when it has one.</summary>
    public void Done()
    {
        if (endParticle is null)
        {
            Kill();
            return;
        }
        endParticle.Play();
        StopRoutine(endWait);
        endWait = Owner.ActiveInHierarchy ? StartRoutine(ReleaseAfterBurst(endParticle)) : null;
    }

    private IEnumerator<object?> ReleaseAfterBurst(ParticleSystem burst)
    {
        while (burst.IsAlive)
            yield return null;
        endWait = null;
        Kill();
    }
}
