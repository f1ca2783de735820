namespace Tessaro.Home;

/// <summary>The Vozuvi Red's icon: up to three energy bolts fly in under the full count; in a level a tap opens its board.</summary>
public sealed class EnergyWarInfo : InfoBase
{
    const int MostFlown = 3;

    /// <summary>One bolt for none or one, then one per unit up to three, whatever the count shown.</summary>
    public static int Flown(int number) => Math.Clamp(number, 1, MostFlown);

    public override void PlayResultAnimation(int number, Action? onComplete) =>
        FlyItems(EventItemID.Energy, Flown(number), number, OnItemCollect, onComplete);

    protected override bool OpensInLevel => true;

    public override void OnIconClick()
    {
        base.OnIconClick();
        if (!SceneLoader.IsGameScene || status is not Events.EnergyWarStatus war)
            return;
        if (!Connection.IsReachable)
        {
            NoInternetPopup.Open(false);
            return;
        }
        Events.EnergyWarPopups.Open(war);
    }
}
