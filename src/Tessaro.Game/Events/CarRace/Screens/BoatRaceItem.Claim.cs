namespace Tessaro.Events;

public sealed partial class BoatRaceItem
{
    public const string ClaimSource = "CarRace";

    /// <summary>
    /// The player's prize of a won race, once: counted by place, shown in its chest in the home and granted when
    /// that presentation ends, or granted at once elsewhere and shown all the same; then the finish is seen and the
    /// rejoin wait starts.
    /// </summary>
    public void OnClaimPrize()
    {
        var race = Race;
        if (Lane is not { } lane || !race.IsClaimable)
            return;
        waitingClaim = false;
        CountPlace(lane.rank);
        var prizes = lane.prizeData;
        if (SceneLoader.Instance?.curScene == SceneName.MenuScene)
            PresentInHome(prizes, lane.rank);
        else
        {
            UserAssistant.ClaimPrizes(prizes, ClaimSource);
            PresentAwayFromHome(prizes, lane.rank);
        }
        race.ChangeState(EventStatus.EventState.FinishChecked);
        BoatRacePopup.Instance?.ShowClaimButton(false);
        claimBtn?.Owner.SetActive(false);
    }

    static void CountPlace(int place)
    {
        PRItemId? counter = place switch
        {
            1 => PRItemId.CarRace1,
            2 => PRItemId.CarRace2,
            3 => PRItemId.CarRace3,
            _ => null,
        };
        if (counter is { } id)
            PRManager.Instance.PRModifyAdd(id, 1);
    }

    static void PresentInHome(PrizeData[] prizes, int place)
    {
        BoatRacePopup.Instance?.HidePopup();
        var spawner = SpawnerManager.Instance?.GetSpawnerInstance<PrizeSpawner>();
        if (UserAssistant.Instance is not { } coordinator || spawner is null)
            UserAssistant.ClaimPrizes(prizes, ClaimSource);
        else
        {
            coordinator.AddPenddingRewards(ClaimSource, prizes);
            spawner.OnSpawnFinished = () => UserAssistant.Instance?.ApplyPenddingRewards(ClaimSource);
        }
        spawner?.SpawnChestPrize(prizes, ChestOf(place));
    }

    /// <summary>
    /// After a level the race is won over the game's board: the prizes, already paid, open in the place's chest on
    /// the prize screen as they do in the home, so that the player sees what the race brought. The lane's own cards
    /// are too small and brief to read there, and serve only where no prize screen stands.
    /// </summary>
    void PresentAwayFromHome(PrizeData[] prizes, int place)
    {
        if (SpawnerManager.Instance?.GetSpawnerInstance<PrizeSpawner>() is { } spawner)
            spawner.SpawnChestPrize(prizes, ChestOf(place));
        else
            claimPrizeSpawner?.SpawnClaimPrize(prizes, null);
    }

    static ChestType ChestOf(int place) => (ChestType)Math.Clamp(place - 1, 0, 2);
}
