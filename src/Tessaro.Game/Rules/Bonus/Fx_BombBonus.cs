using System.Numerics;
using Tessaro.Engine.Tweens;

namespace Tessaro.Rules;

/// <summary>The flight that carries a bonus bomb from the moves counter to its slot.</summary>
public sealed class Fx_BombBonus : ILiveContent
{
    public const float DefaultDuration = 0.4f;

    public float Duration = DefaultDuration;

    // TODO(feature): start and end particles and the trail once board effects exist

    /// <summary>Flies from start to target on the board plane, then releases itself and calls back.</summary>
    public void Run(Vector3 start, Vector3 target, Action callback)
    {
        Owner.Position = start with { Z = 0 };
        Owner.SetActive(true);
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

    public void Done() => Kill();
}
