using System.Globalization;
using Tessaro.Engine.Ui;

namespace Tessaro.Events;

/// <summary>
/// The Car Race invitation: it explains the race and joins it, with thirty minutes of unlimited lives as a gift.
/// Opened from the race it only explains; between races it says when the next one opens.
/// </summary>
public sealed class BoatRaceStartPopup : EventPopup<BoatRaceStartPopup>
{
    public const string JoinText = "Compete with other players, whoever beats {0} levels first wins the prize!";
    public const string WaitText = "Please wait for the next Car Race";
    public const string EndedText = "Car Race has ended!";
    public const string StartedTitle = "Car Race Started!";
    public const string JoinFailed = "There's a problem with the internet!";
    public const string StartSource = "CarRace Start";
    public const string StartCaption = "Start";
    public const string ContinueCaption = "Continue";

    public Label? txtInfo;
    public Button? btnJoin;
    public Label? txtButton;
    public bool showingInfo;
    public bool isJoining;

    protected override void OnCreate()
    {
        base.OnCreate();
        txtButton ??= btnJoin?.Owner.GetComponentInChildren<Label>();
    }

    public void ShowPopup(bool showInfo)
    {
        showingInfo = showInfo;
        ShowPopup(BoatRaceStatus.Instance);
    }

    public override void ShowPopup(EventStatus bound)
    {
        base.ShowPopup(bound);
        if (bound.IsWaitingRejoin)
        {
            SetJoinable(false);
            SetTexts(WaitText, Texts.Of("btn_start", StartCaption));
        }
        else
        {
            SetJoinable(true);
            // Past the game's last level no race can be run, so the invitation reads as an ended one.
            if (bound.IsFinished || !BoatRaceStatus.HasLevelsToRace)
                SetTexts(EndedText, Texts.Of("btn_continue", ContinueCaption));
            else
                SetTexts(
                    string.Format(CultureInfo.InvariantCulture, JoinText, BoatRaceStatus.LevelCount),
                    Texts.Of("btn_start", StartCaption)
                );
        }
        if (showingInfo && txtButton is not null)
            txtButton.Text = Texts.Of("btn_continue", ContinueCaption);
        if (btnJoin is null)
            return;
        btnJoin.Clicked -= OnStartRaceClick;
        btnJoin.Clicked += OnStartRaceClick;
    }

    /// <summary>Greys the join button out while the next race is not open; without the effects it is only disabled.</summary>
    void SetJoinable(bool joinable)
    {
        if (btnJoin is null)
            return;
        if (EffectManager.Instance is { } effects)
            effects.SetButtonActive(btnJoin, joinable);
        else
            btnJoin.Interactable = joinable;
    }

    void SetTexts(string info, string caption)
    {
        if (txtInfo is not null)
            txtInfo.Text = info;
        if (txtButton is not null)
            txtButton.Text = caption;
    }

    /// <summary>Joins once, however often it is tapped while the join runs; explaining or ended, it only closes.</summary>
    public void OnStartRaceClick()
    {
        var race = BoatRaceStatus.Instance;
        if (race.IsFinished || !BoatRaceStatus.HasLevelsToRace)
        {
            HidePopup();
            return;
        }
        if (showingInfo)
        {
            HidePopup();
            return;
        }
        // A tap that lands while the popup closes after a join must not join a second race or give the gift again.
        if (isJoining || race.HasJoined)
            return;
        isJoining = true;
        race.JoinEvent(joined =>
        {
            isJoining = false;
            if (joined)
                OnJoined();
            else
                TextPopup.Show(JoinFailed, TextPopup.DefaultSize);
        });
    }

    void OnJoined()
    {
        var gift = BoatRaceStatus.GetStartLivePrize();
        base.Hide();
        var spawner = SpawnerManager.Instance?.GetSpawnerInstance<PrizeSpawner>();
        if (UserAssistant.Instance is not { } coordinator || spawner is null)
        {
            UserAssistant.ClaimPrize(gift, StartSource);
            BoatRacePopup.Instance?.ShowPopup();
            return;
        }
        coordinator.AddPenddingReward(StartSource, gift);
        spawner.SetTitleText(StartedTitle);
        spawner.SpawnPrize(
            gift,
            () =>
            {
                UserAssistant.Instance?.ApplyPenddingRewards(StartSource);
                BoatRacePopup.Instance?.ShowPopup();
            }
        );
    }

    /// <summary>Closes; the home slides back in unless the popup only explained the race over the race itself.</summary>
    public void HidePopup()
    {
        var explaining = showingInfo;
        showingInfo = false;
        base.Hide();
        if (!explaining)
            HomeManager.Instance?.PlayHomeInAnimation();
    }

    public override void Hide() => HidePopup();

    public override void ClearFields()
    {
        showingInfo = false;
        isJoining = false;
        base.ClearFields();
    }
}
