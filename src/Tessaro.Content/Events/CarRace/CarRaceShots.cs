using Tessaro.Engine;
using Tessaro.Engine.Tweens;
using Tessaro.Events;
using Tessaro.Foundation;
using Tessaro.LiveOps;
using Tessaro.Player;
using Tessaro.Ui;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Content.Events.CarRace;

/// <summary>The Car Race's pictures: its invitation open and between races, the race under way, won and lost.</summary>
public static class CarRaceShots
{
    const int StartLevel = 64;
    static readonly string[] Names = ["Marisol", "Teodor", "Kiri", "Anselm"];
    static readonly string[] Teams = ["Torque Club", "", "Pit Crew", ""];

    // The won race is claimed once its lanes have settled; the picture then catches the prizes' cards on the lane.
    const float ClaimDelay = 0.2f;

    public static void Register(World world, string prefix, Action<Action> build)
    {
        world.Scenes.Register(prefix + "car-race-start", _ => build(() => ShowStart(rejoin: false)));
        world.Scenes.Register(prefix + "car-race-rejoin", _ => build(() => ShowStart(rejoin: true)));
        world.Scenes.Register(prefix + "car-race", _ => build(() => ShowRace(4, [6, 3, 2, 5])));
        world.Scenes.Register(prefix + "car-race-won", _ => build(() => ShowRace(10, [9, 7, 8, 4])));
        world.Scenes.Register(prefix + "car-race-claimed", _ => build(ClaimWonRace));
        world.Scenes.Register(prefix + "car-race-lost", _ => build(() => ShowRace(6, [10, 10, 10, 8])));
        world.Scenes.Register(prefix + "car-race-card", _ => build(ShowCard));
    }

    /// <summary>The level-start popup while a race waits to be joined: its card offers the start.</summary>
    static void ShowCard()
    {
        Started();
        var popup = PopupManager.CreateNewInstance<Tessaro.Popups.StartLevelPopup>(PopupID.StartLevelPopup);
        popup?.Show(Tessaro.Home.HomeManager.GetStartLevelData());
    }

    static BoatRaceStatus Started()
    {
        PlayerStatus.Instance.level = StartLevel;
        var race = BoatRaceStatus.Instance;
        race.StartEvent(LiveOpsID.Boat_Race, EventShots.RunEnd);
        race.UnlockShowed = true;
        return race;
    }

    static void ShowStart(bool rejoin)
    {
        var race = Started();
        if (rejoin)
            race.SetWaitRejoin(42 * 60);
        BoatRaceStartPopup.Instance?.ShowPopup(showInfo: false);
    }

    /// <summary>A won race claimed away from the home: the prizes are paid at once and their cards pop on the lane.</summary>
    static void ClaimWonRace()
    {
        ShowRace(10, [9, 7, 8, 4]);
        if (BoatRacePopup.Instance is { } popup)
            Tween.Delay(popup.Owner, ClaimDelay, popup.OnClaimPrize);
    }

    /// <summary>A race of the player and four rivals, each <paramref name="won"/> levels in; no server runs in a picture.</summary>
    static void ShowRace(int playerWon, int[] won)
    {
        // Each picture shows the cars where they stand, not driving on from the picture before.
        for (var lane = 0; lane < BoatRaceStatus.RacerCount; lane++)
            Tessaro.Home.LocalStorage.ClearObject(BoatRaceItem.PositionKey(lane));
        var race = Started();
        PlayerStatus.Instance.id = "me";
        PlayerStatus.Instance.playerName = "You";
        race.JoinLocalEvent();
        for (var i = 0; i < won.Length; i++)
        {
            var rival = race.fakePlayers[i + 1];
            rival.name = Names[i];
            rival.clanName = Teams[i];
            rival.avatarId = i + 2;
            rival.botLevel = StartLevel + won[i];
            rival.timeStamps = [int.MaxValue];
        }
        PlayerStatus.Instance.level = StartLevel + playerWon;
        BoatRacePopup.Instance?.ShowPopup();
    }
}
