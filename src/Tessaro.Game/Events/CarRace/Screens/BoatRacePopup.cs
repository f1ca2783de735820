using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using EventState = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Events;

/// <summary>
/// The race: one lane per racer, the player's first, each car as far along as its racer's levels. A won race is
/// claimed here and only so; a lost one says so, and a tap on the backdrop goes on to the next level.
/// </summary>
public sealed class BoatRacePopup : EventPopup<BoatRacePopup>
{
    public const string InfoText = "Beat {0} levels before other player to get amazing reward";
    public const string LostText = "You failed the race, better luck next time!";

    public Label? startLevelTxt;
    public Label? endLevelTxt;
    public Label? infoText;
    public BoatRaceItemManager? itemManager;
    public SceneObject? objTapContinue;
    public UiRect? rectRoot;
    public Button? tapArea;
    public BoatRaceStatus? boatRaceStatus;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (tapArea is not null)
            tapArea.Clicked += OnBackgroundClick;
    }

    public void ShowPopup()
    {
        var race = BoatRaceStatus.Instance;
        boatRaceStatus = race;
        btnClose?.Owner.SetActive(true);
        objTapContinue?.SetActive(true);
        if (startLevelTxt is not null)
            startLevelTxt.Text = "0";
        if (endLevelTxt is not null)
            endLevelTxt.Text = BoatRaceStatus.LevelCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        race.UpdateScore();
        SetInfo(race);
        if (rectRoot is not null)
            PopupManager.Instance?.StretchFullScreen(rectRoot);
        LoadLeaderBoardData();
        ShowPopup(race);
        if (race.IsWinner)
            btnClose?.Owner.SetActive(false);
    }

    void SetInfo(BoatRaceStatus race)
    {
        var text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            InfoText,
            BoatRaceStatus.LevelCount
        );
        if (race.IsWinner)
        {
            text = "Congratulations! You finished " + PlaceWord(race.rank) + " and won a reward!";
            objTapContinue?.SetActive(false);
        }
        else if (race.IsFinishAfterJoin)
            text = LostText;
        if (infoText is not null)
            infoText.Text = text;
    }

    static string PlaceWord(int rank) =>
        rank switch
        {
            1 => "First",
            2 => "Second",
            _ => "Third",
        };

    /// <summary>One lane per racer in racer order, each with its place and prize.</summary>
    public void LoadLeaderBoardData()
    {
        var racers = BoatRaceStatus.Instance.FakePlayers;
        var lanes = racers
            .Select(
                (racer, i) =>
                    new BoatRaceItemData
                    {
                        unlocked = true,
                        playerName = racer.name,
                        clanName = racer.clanName,
                        level = racer.botLevel,
                        playerId = racer.id,
                        avatarId = racer.avatarId,
                        isCurrentUser = i == 0,
                    }
            )
            .ToList();
        if (itemManager is null)
            return;
        itemManager.UpdateRank(lanes);
        itemManager.SetData([.. lanes]);
    }

    public override void OnClaimPrize() => itemManager?.ClaimUserPrize();

    public override void OnInfoClick() => BoatRaceStartPopup.Instance?.ShowPopup(showInfo: true);

    /// <summary>A tap beside the race closes it and plays on, unless a prize waits.</summary>
    public void OnBackgroundClick()
    {
        if (BoatRaceStatus.Instance.IsClaimable)
            return;
        HidePopup();
        if (
            SceneLoader.Instance?.curScene == SceneName.MenuScene
            && PopupManager.Instance?.CurrentPopupNumber == 0
            && HomeManager.Instance is { } home
        )
            home.StartLevel();
    }

    /// <summary>Closes; the home slides back in unless other popups are still open, which show again instead.</summary>
    public void HidePopup()
    {
        if (PopupManager.Instance?.CurrentPopupNumber > 1)
            ShowOthers();
        else
            HomeManager.Instance?.PlayHomeInAnimation();
        base.Hide();
    }

    public override void Hide() => HidePopup();

    public override void OnStateChange(EventState state)
    {
        base.OnStateChange(state);
        if (state == EventState.Claimable)
            ShowClaimButton(true);
    }
}
