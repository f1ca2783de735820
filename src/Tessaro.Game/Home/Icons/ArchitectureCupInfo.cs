namespace Tessaro.Home;

/// <summary>The Dedururu Vod's icon: cups fly into it; in a level a tap opens the board or the invitation.</summary>
public sealed class ArchitectureCupInfo : InfoBase
{
    public Events.ArchitectureCupStatus? architectureCupStatus;

    public override void PlayResultAnimation(int number, Action? onComplete) =>
        FlyItems(EventItemID.Cup, number, number, OnItemCollect, onComplete);

    protected override bool OpensInLevel => true;

    public override void OnIconClick()
    {
        base.OnIconClick();
        if (!SceneLoader.IsGameScene || status is not Events.ArchitectureCupStatus cup)
            return;
        if (!Connection.IsReachable)
        {
            NoInternetPopup.Open(false);
            return;
        }
        if (cup.HasJoined || cup.IsClaimable)
            Events.ArchitectureCupLeaderboard.Instance?.ShowPopup(cup);
        else
            Events.ArchitectureCupStartPopup.Instance?.ShowPopup(cup);
    }
}
