using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Flyer;

/// <summary>Relays the take-off clip's events of the flyer's animated parts to their particle effects.</summary>
public sealed class RocketChipEvent : Component
{
    public const string FlyerStartClip = "FlyerStart";

    public ClipPlayer? animator;
    public IEffect? startAnim;
    public IEffect? startEffect;

    protected override void OnEnable()
    {
        base.OnEnable();
        animator?.Play(FlyerStartClip);
    }

    public void OnStartFlyExpEffect() => FlyerSpawn.PlayAt(startEffect, Owner.Position);

    public void OnDisapear() => startAnim?.Kill();
}
