using Tessaro.Engine.Graphics;

namespace Tessaro.Home;

/// <summary>The Car Race's icon: its car idles with a puff of smoke, and a won level's progress flies in.</summary>
public sealed class BoatRaceInfo : InfoBase
{
    public ParticleSystem? fxSmoke;

    public override void PlayIconIdleAnimation()
    {
        base.PlayIconIdleAnimation();
        fxSmoke?.Play();
    }

    public override void PlayResultAnimation(int number, Action? onComplete) =>
        FlyItems(EventItemID.Boat, number, number, OnItemCollect, onComplete);

    // TODO(feature): in a level a tap opens the race board or its start popup, once the Car Race's popups exist
    public override void OnIconClick() => base.OnIconClick();
}
