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

    /// <summary>In a level a tap opens the race while the player takes part, else its invitation.</summary>
    protected override bool OpensInLevel => true;

    public override void OnIconClick()
    {
        base.OnIconClick();
        if (!SceneLoader.IsGameScene || status is not Events.BoatRaceStatus race)
            return;
        if (!Connection.IsReachable)
        {
            // Outside the menu there is no home to slide back in when the notice closes.
            NoInternetPopup.Open(true);
            return;
        }
        Events.CarRacePopups.Open(race);
    }
}
